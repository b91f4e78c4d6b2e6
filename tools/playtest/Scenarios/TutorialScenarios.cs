using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Tables;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using Lists = Wyrmspin.Content.Screens.Lobby.TutorialSteps;
using StepType = Wyrmspin.Screens.Lobby.Tutorial.StepType;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>A new player's first tutorial, played as a newcomer would, and left and begun again at its awkward moments.</summary>
internal static class TutorialScenarios
{
    private const int Cinder = 120001, Sprig = 420003, Drizzle = 220002;
    private const long StartingCoins = 20000, StartingGems = 300;

    /// <summary>How many frames pass between two taps while a step is awaited, each of which may be the one to quit at.</summary>
    private const int FramesBetweenTaps = 6;
    private const string AccountButton = $"{nameof(TutorialChangeAccountBtn)}/OtherAccount";

    public static Scenario[] All { get; } =
    [
        new("first-tutorial", PlaysThrough) { Arrange = AsNewPlayer },
        new("first-tutorial-restarts", BeginsAgainWhereverLeft) { Arrange = AsNewPlayer },
        new("later-tutorials", LaterTutorialsComeOnce),
        new("star-up-tutorial", LeadsToTheStar) { Arrange = AsNewPlayer },
        new("rune-tutorial-after-a-star", RunesAfterTheStar),
        new("mode-guides-after-a-level", ModeGuidesAfterALevel),
    ];

    private static readonly List<string> Begun = [];

    private static readonly List<Tutorial.Step> FirstSteps = [.. Lists.First];

    private static NUserManager User => NUserManager.sm_Instance;

    private static Setup AsNewPlayer(Setup setup) => setup with { IsNewPlayer = true };

    private static void PlaysThrough(Player player)
    {
        player.Boot();
        player.WaitForScene(SceneNumber.Lobby);
        Player.Expect(User.TutorialState && User.OwnedCards.Count() == 2);
        double began = Time.Unscaled;
        IgnoresTapsBesideThePointer(player);

        string? name = null;
        var formed = DeckAtTheClaim();
        var (accountButtonSeen, coveredBefore) = (0, (Entity?)null);
        Dictionary<long, long> paid = [];
        while (User.TutorialState || Scenes.Current != SceneNumber.Lobby)
        {
            if (Scenes.Find<TutorialNickName>() is { } naming)
            {
                // The button looks at the screen once a frame.
                player.Step();
                Player.Expect(!Sight.Shows(AccountButton), "the button that changes the account to step aside for the name");
                name = naming.Text.Text;
            }
            else if (Sight.All(AccountButton) is [var accountButton])
            {
                accountButtonSeen++;
                coveredBefore = ExpectToCoverNothing(accountButton, coveredBefore);
            }

            if (Scenes.Find<SimpleRewardPanel>() is { } purse)
                paid = purse.ItemInstanceDataUIList.ToDictionary(cell => (long)cell.Key, cell => cell.Value.Data!.Count);

            player.TakeTutorialStep();
            Player.Expect(Time.Unscaled - began < TutorialSteps.FirstTutorialLimit, $"the tutorial to end, at {TutorialSteps.Standing()}");
        }

        player.EnterLobby();
        ExpectStartingState(name, formed);
        Player.Expect(paid.GetValueOrDefault((long)ItemEnum.Coin) == StartingCoins && paid.GetValueOrDefault((long)ItemEnum.Gem) == StartingGems,
            "the claim to show the coins and gems that the new login brings");
        Player.Expect(accountButtonSeen > 0, "the button that changes the account to show in the tutorial");
        player.ExpectModelToSettle();
    }

    /// <summary>
    /// The button that changes the account stands above every panel of the first tutorial, the guide's notes too, so nothing that
    /// shows may lie under it: no text and no control but its own, other than what fills the screen, such as a dialog's backdrop.
    /// A page that slides in after the boss passes under it on the way; only what is still there at the next look lies under it.
    /// </summary>
    /// <returns>What it covers now, which must be gone at the next look.</returns>
    private static Entity? ExpectToCoverNothing(Entity button, Entity? coveredBefore)
    {
        var (own, area) = (button.Parent!, button.Box.WorldRect);
        var under = Sight.Labels().Select(label => label.Entity)
            .Concat(Scenes.ActiveEntities.Where(entity => entity.Get<Control>() is { IsRunning: true }))
            .Where(entity => !entity.IsWithin(own) && entity.HasBox && entity.Box.WorldRect.Size.X < Screen.Width * 0.9f)
            .Where(entity => !entity.Box.WorldRect.Intersect(area).IsEmpty).ToList();
        var stays = under.Find(entity => entity == coveredBefore);
        Player.Expect(stays is null, $"the button that changes the account to cover nothing, but it covers {stays} at {TutorialSteps.Standing()}");
        return under.FirstOrDefault();
    }

    private static List<long> PlunderDeck => User.decks[NUserManager.DeckType.Plunder][0].m_Deck;

    /// <summary>The deck as the first tutorial leaves it, which the new login finds once the claim has gone through.</summary>
    private static List<long> DeckAtTheClaim()
    {
        List<long> formed = [];
        Log.Written += line =>
        {
            if (line.Text == Tutorial.ReconnectLog)
                KeepDeck(formed);
        };
        return formed;
    }

    private static void KeepDeck(List<long> formed)
    {
        formed.Clear();
        formed.AddRange(PlunderDeck);
    }

    // One new login for each step up to the claim, quitting as the step begins; then the tutorial is played through. Where a step
    // ends at once, the quit comes at a later one, which the report shows.
    private static void BeginsAgainWhereverLeft(Player player)
    {
        int begun = -1;
        Log.Written += line => begun = line.Text.StartsWith(Tutorial.StepLog, StringComparison.Ordinal) && int.TryParse(
            line.Text[Tutorial.StepLog.Length..].Split(':')[0], out int index) ? index : begun;
        List<int> standings = [];
        int? claim = null;
        bool claimedBeforeQuit = false;

        var formed = DeckAtTheClaim();
        player.Boot();
        player.WaitForScene(SceneNumber.Lobby);
        foreach (int point in Enumerable.Range(0, FirstSteps.FindIndex(IsClaim) + 1))
        {
            PlayUntilBegun(player, point, () => begun);
            claim ??= Tutorial.ActiveTutorial.IfExists()?.QuestInstance.DTData.Id;
            standings.Add(begun);
            KeepDeck(formed);
            NSession.sm_Instance.ReturnToTitle(changeAccount: false);
            player.WaitForScene(SceneNumber.Title);
            begun = -1;
            player.WaitForScene(SceneNumber.Lobby);

            // The claim may have reached the server before the quit, and then the tutorial is over; else it begins again.
            claimedBeforeQuit = IsClaim(FirstSteps[point]) && !User.TutorialState;
            if (claimedBeforeQuit)
                break;
            player.WaitUntil(() => Tutorial.ActiveTutorial.Exists(), what: $"the tutorial to begin again after a quit at step {point}");
            Player.Expect(User.TutorialState && Tutorial.ActiveTutorial!.stepIndex <= 2 && User.OwnedCards.Count() == 2);
        }

        Report.Line("quits", standings.Count);
        Report.Line("standing at each quit", string.Join(' ', standings));
        Report.Line("claimed before the quit at the claim", claimedBeforeQuit);
        player.PlayFirstTutorial();
        player.EnterLobby();
        ExpectStartingState(name: null, formed);
        ExpectRefused(player, new QuestRewardSend(claim!.Value), "a second claim");
        ExpectRefused(player, new TutorialGachaSend(), "a draw after the claim");
        player.SignInAgain();
        ExpectStartingState(name: null, formed);
        player.ExpectModelToSettle();
    }

    private static bool IsClaim(Tutorial.Step step) => step.Action == StepType.Complate;

    // Drizzle comes with a spare copy, so the deck page of the first lobby begins the tutorial about stars. It has the player open
    // the dragon's page and add the star, and claims only once the result is closed, as the login's pop-ups follow its claim. The
    // result stays until the player closes it, so a claim that came before the player saw it would find it not yet there.
    private static void LeadsToTheStar(Player player)
    {
        player.Boot();
        player.WaitForScene(SceneNumber.Lobby);
        player.PlayFirstTutorial();
        player.WaitUntil(() => Tutorial.ActiveTutorial.IfExists()?.QuestInstance.DTData.Prefab == "star_up", what: "the tutorial about stars");
        var (tutorial, drizzle) = (Tutorial.ActiveTutorial!, User.FindCard(Drizzle)!);
        Player.Expect(drizzle.PacketData.star == 0 && drizzle.CanStarUp);

        bool sawThePage = false, sawTheResult = false, claimedBeforeTheResult = false;
        Log.Written += line => claimedBeforeTheResult |=
            line.Text.EndsWith($": {StepType.Complate}", StringComparison.Ordinal) && !sawTheResult;
        double end = Time.Unscaled + TutorialSteps.FirstTutorialLimit;
        while (tutorial.Exists() && Tutorial.ActiveTutorial == tutorial)
        {
            sawThePage |= CardInfoPanel.Instance.IfExists() is { Entity.ActiveInScene: true };
            sawTheResult |= PromoteResultPanel.Instance.IfExists() is not null;
            player.TakeTutorialStep();
            Player.Expect(Time.Unscaled < end, $"the tutorial about stars to end, at {TutorialSteps.Standing()}");
        }

        Report.Line("star of the dragon", User.FindCard(Drizzle)!.PacketData.star);
        Player.Expect(sawThePage, "the tutorial to open the dragon's page");
        Player.Expect(User.FindCard(Drizzle)!.PacketData.star == 1, "the tutorial to lead to the star");
        Player.Expect(sawTheResult && !claimedBeforeTheResult, "the tutorial to be claimed once the star's result has shown");
        Player.Expect(tutorial.QuestInstance.packetData.isFinish, "the tutorial to be claimed");
        player.WaitUntil(() => CardInfoPanel.Instance.IfExists() is not { Entity.ActiveInScene: true }, limit: 1,
            what: "the dragon's page to close as the tutorial ends, before the login's pop-ups that follow the claim");
        player.ClearPopups();
        player.ExpectModelToSettle();
    }

    // The star that opens the runes begins their tutorial, whose pointer is on the page's rune button: it waits until the star's
    // message and result are closed, which would hide that button, and is then played through to its claim: the press that ends
    // it opens the runes, as the button says. A player level reached while the guide runs is celebrated once it has ended: the
    // guide lets no press through to the celebration's OK, and its pointer would lie over it.
    private static void RunesAfterTheStar(Player player)
    {
        const int Riptide = 240005, CopiesForTheSecondStar = 4;
        player.BeginWith(account => account.Own((Riptide, 1, 1, CopiesForTheSecondStar)));
        player.LeavesTutorials = true;
        player.OpenDragon(Riptide);
        player.Press("StarUpTab");
        player.Press("OnClick_StarUp");
        player.WaitFor("NoticePanel");
        Player.Expect(PromoteResultPanel.Instance.Exists() && !Tutorial.ActiveTutorial.Exists(),
            "the result under the message, and no tutorial before both are closed");
        player.Press("NoticePanel/OK");
        player.Wait(1);
        Player.Expect(!Tutorial.ActiveTutorial.Exists(), "no tutorial while the result shows");
        player.Press("PromoteResultPanel/OK");
        player.WaitUntil(() => Tutorial.ActiveTutorial.IfExists()?.QuestInstance.DTData.Prefab == "runes", what: "the tutorial about runes");

        var tutorial = Tutorial.ActiveTutorial!;
        int level = User.Level + 1;
        LobbyScenarios.EarnLevel(level);
        player.WaitUntil(() => User.Level == level && !NSession.IsQueued<LevelUpUserSend>(), what: "the level to be paid");
        player.Wait(1);
        bool pointed = false;
        double end = Time.Unscaled + TutorialSteps.FirstTutorialLimit;
        while (tutorial.Exists() && Tutorial.ActiveTutorial == tutorial)
        {
            if (Scenes.Find<TutorialGuide>() is { target: { } target })
            {
                pointed = true;
                Player.Expect(!Sight.Shows("NoticePanel") && !PromoteResultPanel.Instance.Exists() && target.ActiveInScene,
                    "the rune button in view while the pointer is on it");
            }

            Player.Expect(!Sight.Shows(nameof(UserLevelUpPanel)), "the new level to wait for the guide's end");

            player.TakeTutorialStep(orObviousButton: false);
            Player.Expect(Time.Unscaled < end, $"the tutorial about runes to end, at {TutorialSteps.Standing()}");
        }

        Player.Expect(pointed && tutorial.QuestInstance.packetData.isFinish, "the pointer at the runes, and the tutorial claimed");
        player.WaitFor(nameof(RuneInfoPopup));
        player.WaitFor(nameof(UserLevelUpPanel));
        player.Press($"{nameof(UserLevelUpPanel)}/OK");
        player.WaitUntilGone(nameof(UserLevelUpPanel));
        player.ExpectModelToSettle();
    }

    private static void ExpectRefused<TSend, TRecv>(Player player, PacketDatas.BaseSendData<TSend, TRecv> request, string what)
        where TSend : PacketDatas.BaseSendData<TSend, TRecv>
        where TRecv : class
    {
        string? ending = null;
        player.Provoke(typeof(TSend).Name, () =>
        {
            NSession.CoSend(request.OnReply(_ => ending = "granted").OnFail((packet, _) => ending = packet is null ? "lost" : "refused"));
            player.WaitUntil(() => ending is not null, what: $"an answer to {what}");
        });
        Player.Expect(ending == "refused", $"{what} to be refused, not {ending}");
        player.ClearPopups();
    }

    // Each is played through where it comes, as a newcomer would; here it matters only when it comes, and that it comes once.
    private static void LaterTutorialsComeOnce(Player player)
    {
        const int Emberplume = 140004, Riptide = 240005, Mesawing = 340003, Wisteria = 440002, Volcarn = 150001;
        const int LastStageOfTheFirstWorld = 10;
        Log.Written += line => Begun.AddRange(line.Text.StartsWith("Tutorial ") && line.Text.EndsWith(" begins") ? [line.Text] : []);

        player.Boot();
        player.EnterLobby();
        ExpectBegun("star_up");

        player.SignInAgain(() => SavedAccount.Edit(account =>
        {
            account.Own((Emberplume, 80, 4, 3), (Riptide, 1, 0, 1), (Mesawing, 1, 0, 9), (Wisteria, 79, 4, 5), (Volcarn, 30, 2, 0));
            account.Own([.. Champions.Select(id => (id, 80, 4, 0))]);
            account.Decks[0] = account.Decks[0] with { Slots = [.. Champions] };
            (account.Campaign.Stage, account.Campaign.BeatenStage) = (LastStageOfTheFirstWorld, LastStageOfTheFirstWorld - 1);
        }));
        // The rune tutorial's last press opens the runes, over the dragon's page.
        player.PressInfo(Volcarn);
        player.WaitFor(nameof(RuneInfoPopup));
        player.Press($"{nameof(RuneInfoPopup)}/Close");
        ExpectBegun("star_up", "runes");
        player.OpenDragon(Emberplume);
        ExpectBegun("star_up", "runes", "evolution");
        player.OpenDragon(Volcarn);

        BeatTheBoss(player);
        player.WaitForText("New world!");

        // The map moves to the new world, and the tutorial begins, once it has opened.
        player.Wait(2);
        player.Press($"{nameof(WaveCampaignInfoPanel)}/OK");
        // The stages beaten open the dungeons and the arena, whose tutorials wait for the lobby behind the map.
        player.ReturnToLobby();
        ExpectBegun("star_up", "runes", "evolution", "new_world", "dungeons", "arena");

        // Claimed on the server, so that no later login begins any of them again.
        player.SignInAgain();
        player.OpenDragon(Emberplume);
        ExpectBegun("star_up", "runes", "evolution", "new_world", "dungeons", "arena");
        SavedAccount.Edit(account => Player.Expect(account.Quests.Where(quest => quest.Group is > 600 and < 700).All(quest => quest.IsFinished)));
        player.ExpectModelToSettle();
    }

    // The boss that opens the dungeons and the arena brings a level, whose celebration shows as the world map closes; the guides
    // of the new modes let no press through but to their pointer, so they begin once the celebration is closed, not over its OK.
    private static void ModeGuidesAfterALevel(Player player)
    {
        const int StageThatOpensTheArena = 5;
        player.Boot();
        player.EnterLobby();
        player.SignInAgain(() => SavedAccount.Edit(account =>
        {
            account.Own([.. Champions.Select(id => (id, 80, 4, 0))]);
            account.Decks[0] = account.Decks[0] with { Slots = [.. Champions] };
            (account.Campaign.Stage, account.Campaign.BeatenStage) = (StageThatOpensTheArena, StageThatOpensTheArena - 1);
            account[ItemId.Exp] = CDT_UserLevelManager.Instance.Require(account.Level + 1).CumulativeEx - 1;
        }));
        List<string> begun = [];
        Log.Written += line => begun.AddRange(line.Text.StartsWith("Tutorial ") && line.Text.EndsWith(" begins") ? [line.Text] : []);

        BeatTheBoss(player);
        player.WaitFor(nameof(WaveCampaignInfoPanel));
        player.Wait(2);
        player.Press($"{nameof(WaveCampaignInfoPanel)}/OK");
        player.WaitFor(nameof(UserLevelUpPanel));
        // The return to the waves asks which tutorial is due a moment after the celebration has opened.
        for (double until = Time.Unscaled + 4; Time.Unscaled < until;)
        {
            Player.Expect(!Tutorial.ActiveTutorial.Exists() && !Sight.Shows(nameof(TutorialGuide)),
                "the new modes' guide to wait while the level is celebrated");
            player.Step();
        }

        player.Press($"{nameof(UserLevelUpPanel)}/OK");
        player.WaitUntilGone(nameof(UserLevelUpPanel));
        player.WaitUntil(() => Tutorial.ActiveTutorial.Exists(), what: "the new modes' guide once the celebration is closed");
        Player.Expect(begun.SequenceEqual(["Tutorial dungeons begins"]), $"the dungeons' guide alone, not {string.Join(", ", begun)}");
    }

    private static readonly int[] Champions = [150001, 350001, 250002, 450003, 650005];

    private static void ExpectBegun(params string[] names) => Player.Expect(
        Begun.SequenceEqual(names.Prepend("first_flight").Select(name => $"Tutorial {name} begins")), $"{string.Join(", ", names)} to have begun once each, in that order, not {string.Join(", ", Begun)}");

    private static void BeatTheBoss(Player player)
    {
        player.ClearPopups();
        player.GoTo(LobbyPage.Slot);
        BossSteps.FightTheBoss(player);
    }

    // The first pointer of the tutorial takes no tap but its own. Only the button that changes the account stands above it.
    private static void IgnoresTapsBesideThePointer(Player player)
    {
        player.WaitUntil(() =>
        {
            if (Scenes.Find<TutorialGuide>() is { target: not null })
                return true;
            player.TakeTutorialStep();
            return false;
        }, limit: 60, what: "the first pointer");

        var (tutorial, spins) = (Tutorial.ActiveTutorial!, User.Spin);
        foreach (var corner in (Vec2[])[new(12, 12), new(Screen.Width - 12, Screen.Height / 2f), new(Screen.Width / 2f, 300)])
        {
            player.PressAt(corner);
            player.Wait(0.5);
        }

        Player.Expect(Tutorial.ActiveTutorial == tutorial && tutorial.stepIndex == tutorial.steps.FindIndex(IsSpinPointer) + 1);
        Player.Expect(User.Spin == spins && Scenes.Find<TutorialGuide>() is not null);

        static bool IsSpinPointer(Tutorial.Step step) => step.Tag == "SpinButton";
    }

    // Taps as a newcomer does, and looks after each frame, so that a quit comes at the start of the step and not at a later tap.
    private static void PlayUntilBegun(Player player, int point, Func<int> begun)
    {
        double end = Time.Unscaled + TutorialSteps.FirstTutorialLimit;
        while (begun() < point)
        {
            Player.Expect(Time.Unscaled < end, $"the tutorial to come to step {point}, at {TutorialSteps.Standing()}");
            if (LobbySteps.WayOut() is { } at)
                player.PressAt(at);
            for (int frame = 0; frame < FramesBetweenTaps && begun() < point; frame++)
                player.Step();
        }
    }

    /// <summary>
    /// What the claim gives, once: the starters, Cinder at the level that the tutorial gave him, Drizzle, one draw; and the deck
    /// that the tutorial formed. Auto puts the draw's dragons before the starters, so a deck that the claim made anew would differ.
    /// </summary>
    private static void ExpectStartingState(string? name, List<long> formed)
    {
        var cards = User.OwnedCards.ToDictionary(card => card.PacketData.id, card => card.PacketData.level);
        Player.Expect(cards.GetValueOrDefault(Cinder) == 3 && cards.GetValueOrDefault(Sprig) == 1 && cards.ContainsKey(Drizzle));
        // The tutorial showed every one of them, and its marks went with its stand-ins: none comes to the lobby marked new.
        var marked = User.OwnedCards.Where(card => card.PacketData.isNewItem).Select(card => card.PacketData.id).ToList();
        Player.Expect(marked.Count == 0, $"no dragon of the starting state to be marked new, yet these are: {string.Join(' ', marked)}");
        Player.Expect(User.Coin == StartingCoins && User.TotalGem == StartingGems);
        Player.Expect(formed.Count > 0 && PlunderDeck.SequenceEqual(formed),
            $"the deck formed in the tutorial, {string.Join(' ', formed)}, not {string.Join(' ', PlunderDeck)}");
        Player.Expect(name is null || User.NickName == name, $"the name {name}, not {User.NickName}");
        Player.Expect(User.NickName != "");
    }
}
