/*
 * Gathers the scenarios of every area into one list, which is built once, on first use, and then
 * looked up by name. The command line offers the names in this list as its choices, so a scenario
 * left out of it cannot be run from there.
 */
namespace Wyrmspin.Playtest.Scenarios;

public static class AllScenarios
{
    /// <summary>Each is a test of tests/scenarios, and runs alone with <c>playtest scenario NAME</c>.</summary>
    public static IReadOnlyList<Scenario> List { get; } =
    [
        new("scripted-player", ScriptedPlayerScenario.Play),
        new("pager-and-popup", PagerAndPopupScenario.Play),
        .. ChestScenarios.All,
        new("campaign", CampaignScenario.Play),
        .. Login.LoginScenarios.All,
        .. LobbyScenarios.All,
        .. Slot.SlotScenarios.All,
        .. Platform.ProviderScenarios.All,
        .. Platform.AccountScenarios.All,
        .. Cards.DeckScenarios.All,
        .. Cards.GrowthScenarios.All,
        .. Cards.ExpeditionScenarios.All,
        new("video", Platform.VideoScenario.Play),
        .. GreetingScenarios.All,
        new("friends", FriendsScenario.Play),
        new("mail", MailScenario.Play),
        .. QuestScenarios.All,
        .. DungeonScenarios.All,
        .. SettingsScenarios.All,
        new("wheel", WheelScenario.Play),
        new("events", EventScenario.Play),
        .. ShopScenarios.All,
        new("free-video", Shop.FreeVideoScenario.Play),
        .. Shop.ShortageScenarios.All,
        .. Battles.BattleScenarios.All,
        .. ArenaScenario.All,
        .. TutorialScenarios.All,
        .. FaultScenarios.All,
    ];

    /// <summary>
    /// Names must be unique: Single throws both when no scenario has the name and when two share
    /// it, so a duplicate makes that name unplayable.
    /// </summary>
    public static Scenario Named(string name) => List.Single(scenario => scenario.Name == name);
}
