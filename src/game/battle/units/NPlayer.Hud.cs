/*
 * Borrows a gauge and a portrait from the battle screen for one unit, shows buff icons and
 * grayness on the portrait, and hands both back. CreateVitalGauge and SetPortRait have to succeed
 * before the rest has an effect: without a screen or a free widget they leave the fields as they
 * were, and the later calls skip whatever is missing. ReturnPortraitAndGauge ends the loan.
 */
using Wyrmspin.BattleView;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;

namespace Wyrmspin.Battle;

// The gauge and the portrait, which the unit borrows from the battle screen for as long as it exists.
public partial class NPlayer
{
    private const int BuffIconExtra = 2;

    public PlayerGuage? m_VitalGaugeGui;
    public Animator? PortraitAnimator;

    public PlayerGuage? VitalGaugeGui => m_VitalGaugeGui;
    public CardPlayerDataUI? Portrait { get; protected set; }
    public Animator? PortraitGaugeAnimator => PortraitAnimator;

    private static SceneBattleMainPanel? Hud => SceneBattleMainPanel.Instance.IfExists();

    public void CreateVitalGauge()
    {
        if (Hud?.GetFreeGuage() is not { } gauge)
            return;

        m_VitalGaugeGui = gauge;
        gauge.Init(this);
        gauge.Entity.SiblingIndex = 0;
    }

    public void SetPortRait()
    {
        if (Hud?.GetPortrait(m_TeamFlag) is not { } portrait)
            return;

        Portrait = portrait;
        portrait.Init(this);
        // The animator is the first entry of EctObjects, and null if that entry is missing or of
        // another type.
        PortraitAnimator = portrait.EctObjects.FirstOrDefault() as Animator;
    }

    /// <summary>Adds the buff's icon to the portrait; none when it has no icon, or that picture is shown already.</summary>
    public BuffDataUI? TryAddPortraitBuffIcon(DT_BuffData_Info? buffData)
    {
        if (!Portrait.Exists() || buffData?.BuffTypeData?.IconSpriteName is not { Length: > 0 } sprite)
            return null;

        // Duplicates are judged by picture, not by buff: two buffs that share a sprite name get
        // one icon between them.
        var icons = Portrait.BuffIcons;
        if (icons.Exists(shown => shown.Data?.BuffTypeData?.IconSpriteName == sprite))
            return null;

        var template = Portrait.Extra<BuffDataUI>(BuffIconExtra);
        var icon = template.Copy(template.Entity.Parent);
        icon.Init(buffData);
        icon.Refresh();
        icon.Entity.SetActive(true);
        icons.Add(icon);
        return icon;
    }

    private void GrayPortrait(bool isGray)
    {
        if (Portrait.Exists() && Portrait.GetChildeUI<DataUIImage>(out var picture, CardPlayerDataUI.ImageType.Portrait))
            picture.UIComponent.Paint = isGray ? NConstants.sm_Instance.Material.UIFaintGrayScale : Paint.Normal;
    }

    /// <summary>
    /// Clearing the fields afterwards means that a second call hands nothing back twice.
    /// </summary>
    private void ReturnPortraitAndGauge()
    {
        if (Portrait.Exists())
            Hud?.RetrunPortrait(Portrait);
        if (m_VitalGaugeGui.Exists())
            Hud?.ReturnGuage(m_VitalGaugeGui);
        (Portrait, PortraitAnimator, m_VitalGaugeGui) = (null, null, null);
    }
}
