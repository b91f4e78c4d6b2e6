using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using static Wyrmspin.Screens.Lobby.Tutorial.StepType;
using Step = Wyrmspin.Screens.Lobby.Tutorial.Step;

namespace Wyrmspin.Content.Screens.Lobby;

/// <summary>
/// The step lists of the tutorials, by the name that a quest row gives. What the first one hands out the server gives for real at
/// its claim, so its coins, levels and dragons change together with the starting state.
/// </summary>
public static class TutorialSteps
{
    private const string Folder = "canvas/tutorial/";

    /// <summary>The dragon that the second scripted spin's chest holds, Drizzle.</summary>
    private const int ChestDragon = 220002;

    /// <summary>Enough coins for Cinder's two levels, and less than the starting state gives.</summary>
    private const int SpinCoins = 1500;

    private const int ThreeCoins = 6, NormalChest = 2;

    private const int DeckPage = (int)LobbyPage.Deck;

    /// <summary>The first tutorial's steps, for those who would show each.</summary>
    public static IReadOnlyList<Step> First => FirstFlight();

    /// <summary>The steps of the tutorials that growing dragons and a new world begin, by name, in the order they come.</summary>
    public static IReadOnlyDictionary<string, Step[]> OfGrowth => new Dictionary<string, Step[]>
    {
        ["star_up"] = StarUp(),
        ["runes"] = Runes(),
        ["evolution"] = Evolution(),
        ["new_world"] = NewWorld(),
    };

    /// <summary>The steps of the tutorials that the dungeons and the arena begin, by name.</summary>
    public static IReadOnlyDictionary<string, Step[]> OfModes => new Dictionary<string, Step[]>
    {
        ["dungeons"] = Dungeons(),
        ["arena"] = Arena(),
    };

    public static void Register()
    {
        Add("first_flight", FirstFlight());
        foreach (var (name, steps) in OfGrowth.Concat(OfModes))
            Add(name, steps);
    }

    private static void Add(string name, Step[] steps) =>
        Resources.AddTemplate(Loader.ResourcePath(Folder + name), () =>
        {
            var root = new Entity($"Tutorial_{name}");
            root.Add(new Tutorial { steps = [.. steps] });
            return root;
        });

    // Play is local until the claim; the two starters need Cinder's levels and Drizzle beside them to beat the first boss.
    private static Step[] FirstFlight() =>
    [
        new(OnTutorialHideWaveBattlePanel),
        new(OpenStartCutScene),
        new(OffTutorialHideWaveBattlePanel),
        Pip(37020),
        Pip(37021),
        Elder(37022),
        new(ClickHighlight, 37040, "SpinButton"),
        new(SetSpinResult) { values = [ThreeCoins, SpinCoins] },
        new(WaitForSlotMachine),
        Pause(150),
        Pip(37023),
        new(ClickHighlight, 37040, "SpinButton"),
        new(SetSpinResult) { values = [NormalChest, 0, ChestDragon, 1] },
        new(WaitForSlotMachine),
        Pause(60),
        new(WaitForChestPanelClose),
        Elder(37024),
        new(OpenResetChest),
        new(WaitForChestPanelClose),
        Pip(37025),
        new(ClickGuide, 37041, "DeckTab"),
        new(WaitForScroll),
        .. LevelUpCinder(),
        Pip(37026),
        new(ClickGuide, 37045, "AutoDeck"),
        new(WaitForFrame) { values = [10] },
        Elder(37027),
        new(ClickGuide, 37046, "SlotTab"),
        new(WaitForScroll),
        new(ActiveBossButton),
        new(ClickHighlight, 37047, "BossButton") { values = [0, 1] },
        new(BossBattle) { values = [0] },
        new(WaitForBattle),
        Pause(100),
        Pip(37028),
        new(OpenNicknamePopup),
        Elder(37029),
        new(Complate),
        new(Reconnect),
    ];

    private static Step[] LevelUpCinder() =>
    [
        new(ClickGuide, 37042, "DeckSlot") { values = [0] },
        new(ClickGuide, 37043, "DragonInfo"),
        new(WaitForFrame) { values = [10] },
        new(ClickGuide, 37044, "LevelUp"),
        new(ClickGuide, 37048, "LevelUp"),
        new(CloseCardInfoPanel),
        new(WaitForMSecond) { values = [40] },
    ];

    // The short tutorials show and tell, so that a player who meets one is left where they were; only this one has the player do
    // what it teaches, for a star costs nothing but the copies that it needs. It can begin while the lobby is still being made, on
    // the slot page, and the login's pop-ups come once it is claimed: so it claims only when the new star's message and result are
    // closed, each of which its pointer waits for, and it leaves the dragon's page first, for those pop-ups to greet the player in
    // the lobby and not pile up over the page.
    // How much higher than usual the star's button has its note: where the tab's stood, over the dragon's hall, and clear of the
    // figures that the star raises.
    private const int OverTheHall = 415;

    private static Step[] StarUp() =>
    [
        new(WaitForFrame) { values = [3] },
        new(MoveNaviScroll) { values = [DeckPage] },
        Elder(37100),
        new(QuestTargetClickGuide, 37101),
        new(ClickGuide, 37043, "DragonInfo"),
        new(WaitForFrame) { values = [10] },
        new(ClickGuide, 37102, "StarUpTab"),
        new(ClickGuide, 37103, "StarUp") { values = [0, 0, OverTheHall] },
        new(ClickGuide, Tag: "NoticeOK"),
        new(ClickGuide, Tag: "NewStar"),
        new(CloseCardInfoPanel),
        new(Complate),
    ];

    // The last pointer of these two is on a control that the player will press, which then does what it says: a pointer that
    // only shows would take that press for itself.
    private static Step[] Evolution() =>
    [
        Elder(37110),
        new(ClickGuide, 37112, "EvolutionTab") { values = [0, 1] },
        new(Complate),
    ];

    private static Step[] Runes() =>
    [
        Pip(37120),
        new(ClickGuide, 37121, "Runes"),
        new(Complate),
    ];

    private static Step[] NewWorld() =>
    [
        Elder(37130),
        Pip(37131),
        new(Complate),
    ];

    // The dungeons and the arena begin when the campaign opens them, at the return to the waves; their cards are on the modes page.
    // The pointer at its tab waits until the lobby shows again, such as after a new world's map.
    private static Step[] Dungeons() =>
    [
        .. ToModes(),
        Elder(37208),
        new(Highlight, 37209, "coin_dungeon") { values = [0, 1] },
        new(Highlight, 37210, "stone_dungeon"),
        new(Complate),
    ];

    // A season's rest keeps it waiting until the arena is open and the player looks at the modes page.
    private static Step[] Arena() =>
    [
        new(WaitForArenaSeason),
        .. ToModes(),
        Pip(37211),
        new(Highlight, 37212, "arena"),
        new(Complate),
    ];

    private static Step[] ToModes() => [new(ClickGuide, 37217, "ModesTab"), new(WaitForScroll)];

    private static Step Pip(int line) => new(OpenPigiTalk, line);

    private static Step Elder(int line) => new(OpenGenieTalk, line);

    /// <summary>In hundredths of a second.</summary>
    private static Step Pause(int hundredths) => new(WaitForMSecond) { values = [hundredths] };
}
