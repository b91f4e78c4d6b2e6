/*
 * Joins the stops of the tour and its scenarios into one list. The place of a stop matters,
 * because the game's stops act on the state that the one before leaves behind: SlotStops counts on
 * the lobby with which LobbyStops ends, so moving a group can break the next. Some kit pages carry
 * a second step, such as HoldAButton or the press on the dropdown, which runs once the page has
 * settled.
 */
namespace Wyrmspin.Playtest.Tour;

/// <summary>
/// The list is built once, when the class is first used; the steps in its stops run only when their
/// Reach is called.
/// </summary>
public static class Stops
{
    /// <summary>The game's stops are played in this order from a new install; the pages follow them.</summary>
    public static IReadOnlyList<Stop> All { get; } =
    [
        Stop.InGame("logo", player => player.Wait(1.1)),
        .. TitleStops.InGame,
        .. LobbyStops.InGame,
        .. SlotStops.InGame,
        .. Scenarios.WheelScenario.Stops,
        .. Scenarios.MailScenario.Stops,
        .. Scenarios.SettingsScenarios.Stops,
        .. Scenarios.FriendsScenario.Stops,
        .. Scenarios.GreetingScenarios.Stops,
        .. Scenarios.QuestScenarios.Stops,
        .. Scenarios.EventScenario.Stops,
        .. Scenarios.ShopScenarios.Stops,
        .. Scenarios.Shop.FreeVideoScenario.Stops,
        .. Scenarios.Shop.ShortageScenarios.Stops,
        .. BattleStops.InGame,
        .. Scenarios.ArenaScenario.Stops,
        .. DeckStops.All,
        .. GrowthStops.All,
        .. Scenarios.Cards.ExpeditionScenarios.Stops,
        .. SynergyStops.InGame,
        .. ChestStops.All,
        .. Scenarios.DungeonScenarios.Stops,
        .. TutorialStops.OfGrowth,
        .. TutorialStops.OfModes,
        .. TitleStops.Pages,
        Stop.Page("renderer", RendererPage.Build),
        Stop.Page("kit-buttons", KitPages.Buttons, KitPages.HoldAButton),
        Stop.Page("kit-controls", KitPages.Controls, player => player.Press("Dropdown")),
        Stop.Page("kit-cells", KitPages.Cells),
        Stop.Page("kit-notice", KitPages.Notice),
        Stop.Page("kit-languages", KitPages.Languages),
        Stop.Page("kit-icons", IconPages.Icons),
        Stop.Page("kit-emblems", IconPages.Emblems),
        .. DragonPages.All,
        .. GroundPages.All,
        SlotStops.Shells,
        .. EffectPages.All,
        .. NetworkPages.All,
        .. RewardPages.All,
        .. HudPages.All,
    ];
}
