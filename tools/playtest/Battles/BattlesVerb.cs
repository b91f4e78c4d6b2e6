using System.Globalization;
using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Playtest.Scenarios;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Server.Storage;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Playtest.Battles.BattleSteps;

namespace Wyrmspin.Playtest.Battles;

/// <summary>Has random decks fight in every type of battle, at every speed, watched and skipped.</summary>
internal sealed partial class BattlesVerb(Player player)
{
    /// <summary>From so many battles on, a skill that none of them used is a fault and no longer chance.</summary>
    private const int EnoughForAllSkills = 200;
    private const double LongestTurn = 10;
    private const double WaveSeconds = 25;
    private const int ExpeditionStages = 15;
    private const long Stake = 10_000;

    private static readonly BattleTypeEnum[] Types = Enum.GetValues<BattleTypeEnum>()[1..];
    private static readonly float[] Speeds = [1.2f, 1.8f, 2.4f];

    private readonly Random random = new(player.Setup.Seed);
    private readonly SortedDictionary<string, int> counts = [];
    private readonly DragonTally dragons = new();
    private SkillTally skills = null!;

    private static NUserManager User => NUserManager.sm_Instance;

    /// <summary>Fights so many battles, the plans from the <paramref name="first"/> on, so that a run can be cut in parts.</summary>
    public void Run(int count, int first = 0)
    {
        ReachWaves(player);
        skills = new SkillTally();
        var dealer = new Dealer(random);
        for (int number = first; number < first + count; number++)
        {
            // Seven types, three speeds and four ways to watch have no common factor, so every combination comes up.
            var plan = new Plan(
                Types[number % Types.Length], Speeds[number % Speeds.Length], (Skipping)Math.Max(0, number % 4 - 1));
            var (ours, theirs) = dealer.Deal();
            Log.Info($"Battle {number + 1}: {plan}, {Describe(ours)} against {Describe(theirs)}");
            Play(plan, ours, theirs);
        }

        Report.Line("battles", count);
        foreach (var (name, times) in counts)
            Report.Line(name, times);
        Report.Line("skills_unused", skills.Unused.Count);
        dragons.Report();
        Player.Expect(
            count < EnoughForAllSkills || skills.Unused.Count == 0,
                $"every skill to be used, but not {string.Join(", ", skills.Unused)}");
    }

    /// <summary>
    /// Has the player's own arena team fight each rival that the arena offers, so many times, skipped, and tells how often
    /// it won. The offers are those of the first look: the points that the battles move change nothing here.
    /// </summary>
    public void RunArena(int count)
    {
        ReachWaves(player);
        skills = new SkillTally();
        ArenaScenario.Open(player);
        var rivals = User.Arena.matchPacketData?.matchList ?? [];
        Player.Expect(rivals.Count > 0, "the arena to offer rivals");
        double team = ArenaScenario.TeamPower();
        Report.Line("arena_points", User.Arena.newPacketData!.rankPoint);
        Report.Line("arena_team", $"{Describe(User.decks[NUserManager.DeckType.Arena][0].GetDeckInst())}, power {team:0}");
        player.ClearPopups();
        if (Sight.Shows(ArenaScenario.Panel))
            player.Press($"{ArenaScenario.Panel}/Close");
        player.WaitUntilGone(ArenaScenario.Panel);

        FightRivals(
            BattleTypeEnum.Arena, rivals, team, count, (place, rival) => ($"rival_{place + 1}", $"{rival.nickname} at {rival.arenaMedal} points"));
    }

    /// <summary>
    /// Has the player's automatic deck fight each rival of the expedition's run, so many times, skipped and whole, and tells how
    /// often it won. A run is drawn at the save's campaign stage if none is under way.
    /// </summary>
    public void RunExpedition(int count)
    {
        ReachWaves(player);
        skills = new SkillTally();
        player.WaitUntil(() => !NSession.sm_Instance.IsSendSendWebRequest());
        NSession.CoSend(new GetRaidSend());
        player.WaitUntil(() => !NSession.sm_Instance.IsSendSendWebRequest());

        // The client is shown only the next stage's rival; the server holds them all.
        var (from, stages) = SavedAccount.Read(account => (account.Expedition.CampaignStage, account.Expedition.Stages));
        Player.Expect(stages.Count > 0, "the expedition to have rivals");
        var rivals = stages.Select(stage => new OtherUserInfo
        {
            nickname = $"level {stage.Rival.Level}",
            deck = [.. stage.Rival.Deck.Select(card => card is null ? new ItemData() : new ItemData(card.Id, card.Level, card.Star, 0, 0))],
        });

        // Fought whole as plunders, which go back to the waves: the run's health and picks stay out. The deck is the raid's
        // automatic one, whose figure the rivals are drawn from.
        List<NCardInstance?> ours = [.. Strongest(User.OwnedCards).OrderByDescending(card => card.GetCalcedHP())];
        while (ours.Count < NUserManager.NFormationInfo.SlotCount)
            ours.Add(null);
        GiveToPlayer(ours);
        double team = ours.OfType<NCardInstance>().Sum(card => card.GetSimplePower());
        Report.Line("campaign_stage", from);
        Report.Line("deck", $"{Describe(ours)}, power {team:0}");
        FightRivals(BattleTypeEnum.Plunder, rivals, team, count, (place, rival) => ($"stage_{place + 1}", rival.nickname));
        RunWoundedExpeditions(count);
    }

    /// <summary>
    /// Has a deck fight a dungeon's floor so many times, skipped, and tells both sides' power as the pre-battle panel weighs
    /// them, synergies and all. The deck is the one given, written as <c>pace</c> prints one; else the dungeon's own deck of a
    /// kept folder; else its automatic deck. The server is told of the first floor, so only that floor's progress moves.
    /// </summary>
    /// <param name="shares">
    /// When given, the deck fights at each of these shares of the floor's power, its levels set one share of their own for
    /// every card: at the share or above it for a share of 1 or more, at it or below it for less, as the figure's rule asks.
    /// </param>
    public void RunDungeon(NDungeonType kind, int floor, string? deck, int count, IReadOnlyList<double> shares)
    {
        ReachWaves(player);
        skills = new SkillTally();
        var row = CDT_DungeonDataManager.Instance.Rows.FirstOrDefault(row => row.DungeonType == kind && row.Stage == floor)
            ?? throw new PlaytestFailure($"The {kind} has no floor {floor}.");
        var type = kind == NDungeonType.CoinDungeon ? BattleTypeEnum.CoinDungeon : BattleTypeEnum.StoneDungeon;
        var deckType = kind == NDungeonType.CoinDungeon ? NUserManager.DeckType.CoinDungeon : NUserManager.DeckType.StoneDungeon;
        // Copies: a formation hands out the same list at every call, and handing the deck over clears it.
        List<NCardInstance?> own = [.. User.decks[deckType][0].GetDeckInst()];
        List<NCardInstance?> ours = deck is not null ? [.. BossTrials.Parse(deck)]
            : own.Exists(card => card is not null) ? own
            : [.. User.decks[NUserManager.DeckType.Plunder][0].GetDeckInst()];
        var enemy = DungeonEnterPanel<GoldDungeonEnterPanel, GoldDungeonDataUI>.EnemyDeck(row);
        var rival = new OtherUserInfo
        {
            nickname = $"floor {floor}, suggested {row.DPPower}",
            deck = [.. enemy.Select(card => card?.PacketData ?? new ItemData())],
        };

        Report.Line("deck", $"{Describe(ours)}, power {Weigh(ours):0}");
        foreach (var (share, fought) in shares.Count == 0 ? [(1, ours)] : shares.Select(share => (share, AtShare(ours, share * row.DPPower, share >= 1))))
        {
            if (fought is null)
            {
                Report.Line(
                    string.Create(CultureInfo.InvariantCulture, $"floor_{floor}_at_{share:0.00}"),
                    "out of reach: the deck's stars cap its levels");
                continue;
            }

            GiveToPlayer(fought);
            double team = Weigh(fought);
            string name = shares.Count == 0
                ? $"floor_{floor}"
                : string.Create(CultureInfo.InvariantCulture, $"floor_{floor}_at_{team / row.DPPower:0.000}");
            FightRivals(type, [rival], team, count, (_, each) => (name, $"{each.nickname}, deck {Describe(fought)}"), Weigh);
        }
    }

    /// <summary>
    /// The deck with its levels scaled alike, each within its stars' cap, to the nearest of the power from the side that the
    /// figure's rule is about: at it or above for the floor's power or more, at it or below for less.
    /// </summary>
    /// <returns>Null when even the stars' caps, or level 1, leave the deck on the wrong side.</returns>
    private static List<NCardInstance?>? AtShare(List<NCardInstance?> deck, double power, bool fromAbove)
    {
        // Even a card at level 1 comes to the highest level of any stars at this scale, and past it nothing changes.
        double low = 0, high = 250;
        for (int step = 0; step < 30; step++)
        {
            double middle = (low + high) / 2;
            if (Weigh(Scaled(deck, middle)) >= power)
                high = middle;
            else
                low = middle;
        }

        var scaled = Scaled(deck, fromAbove ? high : low);
        return (fromAbove ? Weigh(scaled) >= power : Weigh(scaled) <= power) ? scaled : null;
    }

    private static List<NCardInstance?> Scaled(List<NCardInstance?> deck, double scale) => deck.ConvertAll(card =>
    {
        if (card?.PacketData is not { } record)
            return null;
        int most = CDT_ConstantManager.GetMaxLevel(Math.Max(card.DTData.Grade, record.star));
        int level = Math.Clamp((int)Math.Round(record.level * scale), 1, most);
        return NCardInstance.Create(new ItemData(record.id, level, record.star, 0, 0));
    });

    /// <summary>A deck's power as the pre-battle panel shows it: each card with its skills and the deck's synergy.</summary>
    internal static double Weigh(IReadOnlyList<NCardInstance?> deck)
    {
        var abilities = deck.Select(_ => new Entity("Weighing").Add(new NAbilityDragon { IsInBattle = false })).ToList();
        return CardFormationPanel.WeighWithSynergy(deck, abilities, CardFormationPanel.SynergySkillOf(deck)).Sum();
    }

    /// <summary>Fights each rival so many times, skipped, and tells its power beside the deck's.</summary>
    /// <param name="weigh">How a deck's power is told; the figure that ranks dragons unless given.</param>
    private void FightRivals(
        BattleTypeEnum type,
        IEnumerable<OtherUserInfo> rivals,
        double team,
        int count,
        Func<int, OtherUserInfo, (string Name, string Who)> label,
        Func<List<NCardInstance?>, double>? weigh = null)
    {
        foreach (var (place, rival) in rivals.Index())
        {
            List<NCardInstance?> theirs =
            [
                .. Enumerable.Range(0, NUserManager.NFormationInfo.SlotCount)
                    .Select(rival.deck.ElementAtOrDefault)
                    .Select(record => record is { id: not 0 } ? NCardInstance.Create(record) : null),
            ];
            int won = 0;
            for (int battle = 0; battle < count; battle++)
            {
                Prepare(type, theirs);
                Manager.ChangeBattleType(type);
                player.WaitUntil(() => IsFighting);
                Fight(Skipping.AtOnce, isOver: () => !IsFighting);
                won += Manager.result == ResultType.MyWin ? 1 : 0;
                Leave();
            }

            double power = weigh?.Invoke(theirs) ?? ArenaScenario.PowerOf(rival);
            var (name, who) = label(place, rival);
            Report.Line(
                name,
                $"{who}, {Describe(theirs)}, power {power:0} ({power / team:0.00} of the team's): {won} won of {count}");
        }
    }

    private static string Describe(List<NCardInstance?> deck) =>
        string.Join(' ', deck.Select(card => card?.PacketData is { } record ? $"{record.id}*{record.star}/{record.level}" : "-"));

    // The decks are the client's alone: the server trusts the results, and never asks who has fought.
    private static void GiveToPlayer(List<NCardInstance?> deck)
    {
        foreach (var card in deck.OfType<NCardInstance>())
            User.CardInventory[card.DTData.Id] = card;
        for (var type = NUserManager.DeckType.Plunder; type < NUserManager.DeckType.Max; type++)
        {
            var formation = User.decks[type][0];
            formation.m_Deck = deck.ConvertAll(card => (long)(card?.DTData.Id ?? 0));
            formation.instaceDeck.Clear();
        }
    }

    private static CampaignStartCampaignRecv.EnemyData AsBoss(List<NCardInstance?> deck)
    {
        var cards = deck.OfType<NCardInstance>().ToList();
        return new()
        {
            dragons = cards.ConvertAll(card => card.DTData.Id),
            tierNLevel = [.. cards.SelectMany(card => new[] { card.PacketData.star, card.PacketData.level })],
            position = cards.ConvertAll(card => deck.IndexOf(card) + 1),
        };
    }

    private void Play(Plan plan, List<NCardInstance?> ours, List<NCardInstance?> theirs)
    {
        // Skipping and the speeds are unlocked by then.
        JumpToStage(player, random.Next(10, CDT_CampaignManager.Instance.Rows.Count + 1));
        GiveToPlayer(ours);
        Prepare(plan.Type, theirs);
        SettingManager.BattleSpeed = plan.Speed;
        Manager.ChangeBattleType(plan.Type);
        player.WaitUntil(() => IsFighting);
        Count($"type_{plan.Type.ToString().ToLowerInvariant()}");
        if (plan.Type == BattleTypeEnum.Wave)
        {
            double end = Time.Unscaled + WaveSeconds;
            Fight(Skipping.Never, isOver: () => Time.Unscaled >= end && Manager.clearCounter == 0);
            return;
        }

        Fight(plan.Skipping, isOver: () => !IsFighting);
        Count(Manager.round >= Manager.roundLimit ? "ended_on_round_limit" : Manager.result == ResultType.MyWin ? "won" : "lost");
        if (Manager.round < Manager.roundLimit)
        {
            bool won = Manager.result == ResultType.MyWin;
            dragons.Add(won ? ours : theirs, won ? theirs : ours);
        }

        Leave();
    }

    private void Leave()
    {
        LeaveResult(player);

        // An expedition's battle opens its screen again, which would stay behind the next battle.
        if (Ticket_ExpeditionsEnterPanel.Instance.IfExists() is not null)
            player.ClearPopups();
        // The arena's and the dungeons' rewards can raise the player's level, whose panel covers the ladder.
        player.SeeRepliesOut();
        Player.Expect(!Manager.skip, "the skip to end with its battle");

        // A dungeon's battle returns to its ladder, and the arena's to the arena.
        foreach (string ladder in (string[])[nameof(GoldDungeonEnterPanel), nameof(StoneDungeonEnterPanel), nameof(Ticket_ArenaPanel)])
        {
            if (Sight.Shows(ladder))
            {
                // The arena's first visit opens its guide over the ladder, and a level that the battle brought waits for the
                // guide's end, then comes over the ladder.
                player.WaitUntil(() => !Wyrmspin.Screens.Lobby.Tutorial.ActiveTutorial.Exists(), what: "the guide over the ladder to end");
                player.SeeRepliesOut(heldLevels: true);
                player.Press($"{ladder}/Close");
            }

            player.WaitUntilGone(ladder);
        }

        // After the arena and the dungeons the waves rest until the player is back at the slot machine.
        Manager.Enabled = true;
    }

    private void Prepare(BattleTypeEnum type, List<NCardInstance?> enemy)
    {
        (User.m_InvadeInfo.m_Deck, User.m_InvadeInfo.m_UserGold, User.m_InvadeInfo.nickname) = (enemy, Stake, "Rival");
        if (type == BattleTypeEnum.Plunder)
            SavedAccount.Edit(account => account.Plunder.Open = new PlunderMatch(1, new Bot(1, 1, []), Stake, Bet: 1));
        if (type == BattleTypeEnum.Arena)
            SavedAccount.Edit(account => account.Arena.Open = new ArenaMatch("1", account.Arena.Season, new Bot(1, 1, []), 0));
        Manager.BossData = AsBoss(enemy);
        var dungeon = type == BattleTypeEnum.StoneDungeon ? NDungeonType.ConvertStoneDungeon : NDungeonType.CoinDungeon;
        Manager.tryDungeoun = CDT_DungeonDataManager.Instance.Rows.First(row => row.DungeonType == dungeon);
        if (type is BattleTypeEnum.CoinDungeon or BattleTypeEnum.StoneDungeon)
        {
            NSession.CoSend(new BeginDungeonSend(Manager.tryDungeoun.Id));
            player.WaitUntil(() => !NSession.sm_Instance.IsSendSendWebRequest());
        }
        User.RaidDatas = new GetRaidRecv
        {
            info = new Raid { raidStage = (short)random.Next(ExpeditionStages) },
            matchInfos = [.. Enumerable.Range(1, ExpeditionStages).Select(stage => new RaidStage { stage = stage })],
        };
        if (type == BattleTypeEnum.Riad)
            BeginExpedition(User.RaidDatas.info.raidStage);
    }

    /// <summary>A run on the server with as many stages won as the client believes, against rivals that do not matter.</summary>
    private static void BeginExpedition(int won) => SavedAccount.Edit(account =>
    {
        account.Expedition = new Expedition
        {
            Begun = true,
            Stages = [.. Enumerable.Range(0, ExpeditionStages).Select(_ => new ExpeditionStage { Rival = new Bot(1, 1, []) })],
        };
        account.ExpeditionStagesWon = won;
    });

    private void Fight(Skipping skipping, Func<bool> isOver)
    {
        double skipAt = Time.Unscaled + skipping switch
        {
            Skipping.AtOnce => 0,
            Skipping.Midway => 10 * random.NextDouble(),
            _ => double.PositiveInfinity,
        };
        var (turn, turnBegan) = (CurrentTurn(), Time.Scaled);
        Count(skipping == Skipping.Never ? "watched" : "skipped");
        player.WaitUntil(() =>
        {
            if (Time.Unscaled >= skipAt && IsFighting)
                (Manager.skip, skipAt) = (true, double.PositiveInfinity);
            if (turn != CurrentTurn())
                (turn, turnBegan) = (CurrentTurn(), Time.Scaled);
            if (Time.Scaled - turnBegan > LongestTurn)
                throw new PlaytestFailure($"The battle hangs: {string.Join("; ", Manager.Players.Select(DescribeState))}");
            skills.Watch(Manager);
            return isOver();
        }, LongestBattle, "the battle is over");

        static (int, int, NPlayer?) CurrentTurn() => (Manager.round, Manager.turnedPlayers.Count, Manager.turnPlayer);

        static string DescribeState(NPlayer unit) =>
            $"{(unit.m_TeamFlag, unit.CardInst?.DTData.Id, unit.m_PlayerState, unit.m_Ai.AiState, unit.m_Ai.ActiveSkillData?.Id)}";
    }

    private void Count(string name) => counts[name] = counts.GetValueOrDefault(name) + 1;

    private enum Skipping
    {
        Never,
        AtOnce,
        Midway,
    }

    private sealed record Plan(BattleTypeEnum Type, float Speed, Skipping Skipping);
}
