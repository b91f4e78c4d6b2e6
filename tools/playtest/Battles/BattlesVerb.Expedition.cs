using System.Globalization;
using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Server.Storage;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Playtest.Battles.BattleSteps;

namespace Wyrmspin.Playtest.Battles;

// Whole runs of the expedition, fought as a player fights them: through the server's own run, stage after stage.
internal sealed partial class BattlesVerb
{
    /// <summary>A lost first stage heals the whole team, so only its rival's wounds end a run that keeps losing there.</summary>
    private const int MostTries = 30;

    /// <summary>
    /// Plays so many runs from the first stage, each drawn anew by the server. Before every stage the automatic pick deals the
    /// five strongest dragons that still live, with the health that the last battles left them; a lost stage is tried again
    /// against the rival's wounds while any dragon lives. Tells for each stage the rivals' share of the team's figure, the runs
    /// that cleared it, and the battles that took.
    /// </summary>
    private void RunWoundedExpeditions(int runs)
    {
        var tallies = Enumerable.Range(0, ExpeditionStages).Select(_ => new StageTally()).ToArray();
        int[] reached = new int[runs];
        for (int run = 0; run < runs; run++)
        {
            DrawRun();
            double team = 0;
            for (int stage = 1; stage <= ExpeditionStages; stage++)
            {
                var tally = tallies[stage - 1];
                var rival = RivalOf(User.RaidDatas!.opponentDeckInfo);
                if (stage == 1)
                    team = Strongest(User.OwnedCards).Sum(card => card.GetSimplePower());
                tally.Shares.Add(rival.Sum(card => card?.GetSimplePower() ?? 0) / team);
                tally.Decks.Add(Describe(rival));

                int battles = 0;
                bool won = false;
                while (!won && battles < MostTries && TakePickAndDeal(stage))
                {
                    battles++;
                    won = FightStage();
                }

                tally.Battles += battles;
                if (!won)
                    break;
                tally.Cleared++;
                tally.FirstTry += battles == 1 ? 1 : 0;
                reached[run] = stage;
            }

            Log.Info($"Run {run + 1}: {reached[run]} stages cleared");
        }

        foreach (var (index, tally) in tallies.Index())
        {
            Report.Line(
                $"wounded_{index + 1}",
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"share {Mean(tally.Shares):0.00}, {tally.Decks.Distinct().Count()} decks in {tally.Decks.Count} runs: cleared in {tally.Cleared} of {runs} runs, {tally.FirstTry} at the first try, {tally.Battles} battles"));
        }

        Report.Line("wounded_stages_cleared", string.Join(' ', reached.Order()));

        static double Mean(List<double> shares) => shares.Count == 0 ? 0 : shares.Average();
    }

    /// <summary>A new run, as the server draws one, with every dragon whole; the boxes stay shut, since they pay nothing to fight with.</summary>
    private void DrawRun()
    {
        SavedAccount.Edit(account =>
        {
            account.Expedition.Begun = false;
            account.ExpeditionStagesWon = 0;
            foreach (var card in account.Cards.Values)
                card.HealthRate = 1;
        });
        FetchRun();
        SavedAccount.Edit(account => account.Expedition.Stages.ForEach(stage => stage.Box = ExpeditionStage.NoBox));
        FetchRun();
    }

    /// <summary>The run as the screen fetches it, and each dragon's health as the server keeps it.</summary>
    private void FetchRun()
    {
        player.WaitUntil(() => !NSession.sm_Instance.IsSendSendWebRequest());
        NSession.CoSend(new GetRaidSend().OnReply(reply => (User.RaidDatas, User.RaidStage) = (reply, reply.info.raidStage)));
        player.WaitUntil(() => !NSession.sm_Instance.IsSendSendWebRequest());
        var health = SavedAccount.Read(account => account.Cards.ToDictionary(card => card.Key, card => card.Value.HealthRate));
        foreach (var card in User.OwnedCards)
            card.PacketData.hpRate = health.GetValueOrDefault(card.DTData.Id, 1);
    }

    /// <summary>
    /// Takes the pick before the stage, the one that heals most, and deals the raid deck as the automatic pick does.
    /// </summary>
    /// <returns>False when no dragon that may join the run lives.</returns>
    private bool TakePickAndDeal(int stage)
    {
        if (User.RaidDatas!.matchInfos[stage - 1] is { stageBuff: not ("" or "0"), selectedBuff: 0 } row)
        {
            int pick = row.stageBuff.Split(',').Select(id => int.Parse(id, CultureInfo.InvariantCulture)).MaxBy(Heals);
            NSession.CoSend(new SelectBuffRaidSend(stage, pick));
            FetchRun();
        }

        var team = Strongest(User.OwnedCards.Where(card => card.PacketData.hpRate > 0))
            .OrderByDescending(card => card.GetCalcedHP())
            .ToList();
        if (team.Count == 0)
            return false;

        var deck = User.decks[NUserManager.DeckType.Raid][0];
        for (int slot = 0; slot < deck.m_Deck.Count; slot++)
            deck.m_Deck[slot] = team.ElementAtOrDefault(slot)?.DTData.Id ?? 0;
        deck.instaceDeck.Clear();
        NSession.CoSend(new SetDeckSend(deck));
        NSession.CoSend(new PlayRaidSend(stage));
        player.WaitUntil(() => !NSession.sm_Instance.IsSendSendWebRequest());
        return true;

        static float Heals(int skill) => CDT_SkillDataManager.Instance.GetInfo(skill)?.SelfBuffDataList
            .Where(buff => buff.BuffTypeData?.BuffType == NBuffType.HPRecovery)
            .Sum(buff => buff.BuffValue.FirstOrDefault()) ?? 0;
    }

    /// <summary>Fights the next stage, skipped, with the health both sides have kept; the battle reports itself.</summary>
    private bool FightStage()
    {
        User.m_InvadeInfo.m_Deck = RivalOf(User.RaidDatas!.opponentDeckInfo);
        Manager.ChangeBattleType(BattleTypeEnum.Riad);
        player.WaitUntil(() => IsFighting);
        Fight(Skipping.AtOnce, isOver: () => !IsFighting);
        bool won = Manager.result == ResultType.MyWin;
        // Each card's health as the battle left it.
        var left = User.decks[NUserManager.DeckType.Raid][0].GetDeckInst()
            .Select(card => card is null ? "-" : string.Create(CultureInfo.InvariantCulture, $"{card.DTData.Id}@{card.PacketData.hpRate:0.00}"));
        Log.Info($"Stage {User.RaidDatas.info.raidStage + 1}, {(won ? "won" : "lost")} by {string.Join(' ', left)}");
        Leave();
        FetchRun();
        return won;
    }

    /// <summary>The five that the automatic pick deals, by the figure that ranks dragons; too low a level keeps one out.</summary>
    private static IEnumerable<NCardInstance> Strongest(IEnumerable<NCardInstance> cards)
    {
        int need = User.CampaignWaveData.DTData.GetExpeditionNeedDragonLevel();
        return cards.Where(card => card.PacketData.level >= need)
            .OrderByDescending(card => card.GetSimplePower())
            .Take(NUserManager.NFormationInfo.SlotCount);
    }

    private static List<NCardInstance?> RivalOf(List<ItemData> records) =>
    [
        .. Enumerable.Range(0, NUserManager.NFormationInfo.SlotCount)
            .Select(slot => records.ElementAtOrDefault(slot) is { id: not 0 } card ? NCardInstance.Create(card) : null),
    ];

    private sealed class StageTally
    {
        public List<double> Shares { get; } = [];

        public List<string> Decks { get; } = [];

        public int Cleared { get; set; }

        public int FirstTry { get; set; }

        public int Battles { get; set; }
    }
}
