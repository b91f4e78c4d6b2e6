/*
 * Supplies the texts, icon and numbers of one skill from its table row. The Init overloads chain:
 * those with a string id store the fallback text first, then bind. A held instance supplies the
 * row and is passed on for the description. The getters look up these fields when called, so they
 * follow a later Init.
 */
using Wyrmspin.Battle;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;

namespace Wyrmspin.Screens.Cards;

/// <summary>Shows one skill: its icon, name, kind and description.</summary>
public sealed class SkillDataUI : BaseDataUI<SkillDataUI, DT_SkillData_Info>
{
    private const int ActiveString = 2641;
    private const int PassiveString = 2642;

    public NSkillInstance? skillInst;

    /// <summary>Shown in place of a blank text.</summary>
    public DT_String_Info? m_defaultStringInfo;

    public enum TextType
    {
        Non,
        Descript,
        Name,
        Type,
    }

    public enum ImageType
    {
        Non,
        Icon,
    }

    /// <summary>
    /// Null clears the held instance and binds no row, but the default string stays as it was.
    /// </summary>
    public void Init(NSkillInstance? skillInst)
    {
        this.skillInst = skillInst;
        Init(skillInst?.DTData);
    }

    public void Init(NSkillInstance? skillInst, int defaultStringID)
    {
        m_defaultStringInfo = CDT_StringManager.Instance.GetInfo(defaultStringID);
        Init(skillInst);
    }

    /// <summary>Binds a row, and keeps the instance that it holds.</summary>
    public void Init(DT_SkillData_Info? data, int defaultStringID)
    {
        m_defaultStringInfo = CDT_StringManager.Instance.GetInfo(defaultStringID);
        Init(data);
    }

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => NumberOf(key) : null;

    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    /// <summary>
    /// The three named arms must stand before the general one, which would otherwise catch them and
    /// give a number. Non falls through to it and reads "0".
    /// </summary>
    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.Descript => () => OrDefault(Data?.GetSkillDesc(skillInst)),
        TextType.Name => () => OrDefault(Data?.GetName()),
        TextType.Type => () => OrDefault(KindText()),
        TextType key => () => $"{NumberOf(key)}",
        _ => null,
    };

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) => type is ImageType.Icon ? () =>
        Data?.GetUISPrite() : null;

    /// <summary>
    /// Only Type has a number, that of the skill's kind; without a row it is 0 too.
    /// </summary>
    private long NumberOf(TextType key) => key == TextType.Type && Data is not null ? (long)Data.SkillType : 0;

    /// <summary>
    /// If there is no default string either, the blank text itself comes back, which may be null.
    /// </summary>
    private string? OrDefault(string? text) => string.IsNullOrWhiteSpace(text) ? m_defaultStringInfo?.GetString() ?? text : text;

    /// <summary>
    /// A missing row or another kind gives an empty text, which OrDefault then replaces with the
    /// default.
    /// </summary>
    private string KindText() => Data?.SkillType switch
    {
        NSkillType.Active => CDT_StringManager.Instance.Require(ActiveString).GetString(),
        NSkillType.Passive => CDT_StringManager.Instance.Require(PassiveString).GetString(),
        _ => "",
    };
}
