using Wyrmspin.Battle;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Playtest.Battles.BattleSteps;

namespace Wyrmspin.Playtest.Battles;

/// <summary>
/// Has every dragon, at its most stars and its highest level, fight the last boss of every world alone, through the boss button.
/// A dragon that fells the campaign's last boss by itself would make the rest of the collection pointless.
/// </summary>
internal static class LoneDragons
{
    private static NUserManager User => NUserManager.sm_Instance;

    public static void Run(Player player)
    {
        ReachWaves(player);
        var lastBosses = CDT_CampaignManager.Instance.Rows.GroupBy(stage => stage.World).Select(world => world.Max(stage => stage.Id))
            .ToList();
        var winners = new List<string>();
        foreach (var row in CDT_CardDataManager.Instance.Rows)
        {
            var beaten = lastBosses.Where(stage => Beats(player, row, stage)).ToList();
            Report.Line(
                $"alone_{row.Id}",
                $"{row.GetCardName()}, grade {row.Grade}: beats the last boss of "
                + (beaten.Count == 0 ? "no world" : $"world {string.Join(", ", beaten.Select(Stage).Select(stage => stage.World))}"));
            if (beaten.Contains(lastBosses[^1]))
                winners.Add(row.GetCardName());
        }

        Player.Expect(winners.Count == 0, $"no dragon to beat the campaign alone, but {string.Join(", ", winners)} did");
    }

    private static DT_Campaign_Info Stage(int id) => CDT_CampaignManager.Instance.Require(id);

    private static bool Beats(Player player, DT_CardData_Info row, int stage)
    {
        JumpToStage(player, stage);
        int star = row.Grade;
        var card = NCardInstance.Create(new ItemData(row.Id, CDT_ConstantManager.GetMaxLevel(star), star, 0, 0))!;
        User.CardInventory[row.Id] = card;
        var deck = User.decks[NUserManager.DeckType.Plunder][0];
        deck.m_Deck = [row.Id, 0, 0, 0, 0];
        deck.instaceDeck.Clear();

        return BeatsBossSkipped(player, onBegun: () =>
            Player.Expect(Manager.Players.Count(unit => unit.m_TeamFlag == NTeamFlag.User) == 1, "the dragon to stand alone"));
    }
}
