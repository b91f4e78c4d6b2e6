using Wyrmspin.Battle;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Tables.CDT_ConstantManager;

namespace Wyrmspin.Screens.Cards;

// The popup that lists the synergies.
public sealed partial class CardFormationPanel
{
    private const int InactiveLookExtra = 0, ActiveLookExtra = 1, IconExtra = 2;

    [Authored] public Entity synergyInfoToolTip = null!;

    /// <summary>The hidden template of the popup's rows.</summary>
    [Authored] public SkillDataUI synergyDataUIPrefab = null!;

    private readonly List<SkillDataUI> synergyDataUIList = [];

    /// <summary>The skill of the synergy that a deck has, if any.</summary>
    public static DT_SkillData_Info? SynergySkillOf(IEnumerable<NCardInstance?> deck) => SkillOf(Rule_Synergy.GetDT(deck));

    /// <summary>
    /// The power of each card of a deck, by slot, in its slot's ability and with the deck's synergy on it, so that the player's
    /// deck and an enemy's are weighed alike. Each ability is rebuilt, also for an empty slot, which weighs nothing.
    /// </summary>
    public static List<double> WeighWithSynergy(
        IReadOnlyList<NCardInstance?> deck, IReadOnlyList<NAbilityDragon> abilities, DT_SkillData_Info? synergy)
    {
        var powers = new List<double>(deck.Count);
        foreach (var (card, ability) in deck.Zip(abilities))
        {
            ability.BuildAbility(card);
            if (card is null)
            {
                powers.Add(0);
                continue;
            }

            foreach (var buff in synergy?.SelfBuffDataList ?? [])
                ability.AddBuffInstance(buff, battleEvent: null);
            powers.Add(ability.GetPower());
        }

        return powers;
    }

    /// <summary>Shows the list, with the synergy of that deck marked.</summary>
    public void OpenSynersyPopup(IEnumerable<NCardInstance?> deck)
    {
        var active = SynergySkillOf(deck);
        foreach (var row in synergyDataUIList)
        {
            row.Extra<Entity>(InactiveLookExtra).SetActive(!row.Shows(active));
            row.Extra<Entity>(ActiveLookExtra).SetActive(row.Shows(active));
        }

        synergyInfoToolTip.SetActive(true);
    }

    public void OnClick_SynersyInfo(SkillDataUI cell, string? command) => OpenSynersyPopup(myDeckUIList.DataList);

    public void OnClick_CloseSynersyToolTip() => synergyInfoToolTip.SetActive(false);

    private static DT_SkillData_Info? SkillOf(DT_Constant_Info? rule) =>
        rule is null ? null : CDT_SkillDataManager.Instance.GetInfo(rule.IntValues[0]);

    private void BuildSynergyRows()
    {
        foreach (var rule in Rule_Synergy.GAMERULE_SYNERGYS.OfType<DT_Constant_Info>().DistinctBy(rule => rule.IntValues[1]))
        {
            var row = SceneGUIManager.Instantiate(synergyDataUIPrefab, synergyDataUIPrefab.Entity.Parent);
            row.Entity.SetActive(true);
            row.Init(SkillOf(rule));
            row.Extra<Entity>(InactiveLookExtra).SetActive(true);
            row.Extra<Entity>(ActiveLookExtra).SetActive(false);
            row.Extra<Image>(IconExtra).Texture = CDT_PathManager.LoadCommonIcon(rule.StringValues[0]);
            row.Refresh();
            synergyDataUIList.Add(row);
        }
    }
}
