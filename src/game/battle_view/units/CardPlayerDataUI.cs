/*
 * Turns a unit into numbers, texts, slider positions and pictures. Each getter takes a key and
 * hands back a delegate that reads the unit when it is called, not when it is made, or null for a
 * key it does not serve. The numbers come from GetLongValue, which gives 0 while no unit is bound.
 */
using Wyrmspin.Battle;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;

namespace Wyrmspin.BattleView;

/// <summary>Shows one unit of a battle: as a portrait, as the bars of a gauge, or as a row of the log.</summary>
public sealed partial class CardPlayerDataUI : BaseDataUI<CardPlayerDataUI, NPlayer>
{
    private const int FullMana = 100;

    /// <summary>The icons on a portrait, kept as its first custom value. The unit adds them and the HUD removes them.</summary>
    public List<BuffDataUI> BuffIcons
    {
        // The list is made at the first read. Nothing else may be put first in CustomValues, or
        // the cast fails.
        get
        {
            if (CustomValues.Count == 0)
                CustomValues.Add(new List<BuffDataUI>());
            return (List<BuffDataUI>)CustomValues[0]!;
        }
    }

    private NCardInstance? Card => Data?.CardInst;

    /// <summary>
    /// The order of the arms matters: the m100 range must come before the plain one, which would
    /// otherwise catch its keys too. The cast drops fractions, so a stat of 0.25 reads 0 by its
    /// plain key and 25 by its m100 key. MPPerMAXMP is a flag here, 1 for a living unit with full
    /// mana.
    /// </summary>
    public long GetLongValue(TextType key) => Data is not { m_Ability: var ability } unit ? 0 : key switch
    {
        TextType.Level => Card?.PacketData.level ?? 0,
        TextType.HP => ability.Hp,
        TextType.MAXHP => (long)ability.GetTotalBuffedStat(NStatType.MaxHealth),
        TextType.MP => ability.Mana,
        TextType.MAXMP => FullMana,
        TextType.MPPerMAXMP => ability is { Hp: > 0, Mana: >= FullMana } ? 1 : 0,
        TextType.Team => (long)unit.TeamFlag,
        TextType.AbilityStateDisable => ability.GetEnableState() ? 0 : 1,
        TextType.DealDamage => unit.totalDealDamage,
        TextType.HealDamage => unit.totalHealAmount,
        TextType.TakeDamage => unit.totalTakeDamage,
        >= TextType.m100MaxHealth =>
            (long)(ability.GetTotalBuffedStat(NStatType.MaxHealth + (key - TextType.m100MaxHealth)) * 100),
        >= TextType.MaxHealth => (long)ability.GetTotalBuffedStat(NStatType.MaxHealth + (key - TextType.MaxHealth)),
        _ => 0,
    };

    public override GetValueEvent<long>? GetTextLong(Enum type) => type is TextType key ? () => GetLongValue(key) : null;

    /// <summary>
    /// An object tied to a key thus follows the same number that the text shows.
    /// </summary>
    public override GetValueEvent<long>? GetObjectActivateLong(Enum type) => GetTextLong(type);

    public override GetValueEvent<string?>? GetTextString(Enum type) => type switch
    {
        TextType.Level => () => $"Lv.{GetLongValue(TextType.Level)}",
        TextType key => () => $"{GetLongValue(key)}",
        _ => null,
    };

    /// <summary>The three totals are not shares: the log sets their sliders' maximum.</summary>
    public override GetValueEvent<float>? GetSliderValue(Enum type) => type switch
    {
        TextType.HPPerMAXHP => () => (float)GetLongValue(TextType.HP) / GetLongValue(TextType.MAXHP),
        TextType.MPPerMAXMP => () => (float)GetLongValue(TextType.MP) / FullMana,
        TextType key and (TextType.DealDamage or TextType.HealDamage or TextType.TakeDamage) => () => GetLongValue(key),
        _ => null,
    };

    public override GetValueEvent<Texture?>? GetImageSprite(Enum type) => type switch
    {
        ImageType.Attribute => () => CardIcons.Attribute(Card?.DTData.Attribute),
        ImageType.Grade => () => Card is null ? null : CardIcons.Stars(Card.Grade, Card.PacketData.star),
        ImageType.Portrait => () => Card?.DTData.GetPortraitSprite(),
        _ => null,
    };
}
