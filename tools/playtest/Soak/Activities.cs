/*
 * Lists what the soak's player can do, each entry with a weight and, where it needs one, a test of
 * whether it can be done now. An entry is either built here around a method or taken ready-made
 * from another class, as WheelScenario.Activity is.
 */
using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Soak;

/// <summary>
/// Weights count against one another: spin at 10 should come up about ten times as often as news at
/// 1 while both can be done. An entry without When counts as possible at any time, so its method
/// must cope with whatever state the account is in.
/// </summary>
internal static class Activities
{
    /// <summary>All that the soak's player does. A feature adds a line for each of its own.</summary>
    public static IReadOnlyList<Activity> All { get; } =
    [
        new("watch", 4, LobbyActivities.Watch),
        new("spin", 10, SlotActivities.Spin) { When = SlotActivities.CanSpin },
        new("auto-spin", 3, SlotActivities.AutoSpin) { When = SlotActivities.CanSpin },
        new("bet", 2, SlotActivities.ChangeBet),
        new("collect", 4, SlotActivities.Collect) { When = SlotActivities.CanCollect },
        new("boss", 4, LobbyActivities.FightBoss) { When = LobbyActivities.CanFightBoss },
        new("browse", 4, LobbyActivities.Browse),
        new("fidget", 8, LobbyActivities.Fidget),
        new("edit-deck", 4, DeckActivities.Edit),
        .. GrowthActivities.All,
        Scenarios.WheelScenario.Activity,
        Scenarios.Cards.ExpeditionScenarios.Activity,
        new("minimise", 2, LobbyActivities.Minimise) { IsAbsence = true },
        new("sign-in-again", 1, LobbyActivities.SignInAgain) { IsAbsence = true },
        Scenarios.MailScenario.Activity,
        Scenarios.QuestScenarios.Activity,
        Scenarios.ShopScenarios.Activity,
        Scenarios.FriendsScenario.Activity,
        Scenarios.ArenaScenario.Activity,
        Scenarios.DungeonScenarios.Activity,
        Scenarios.EventScenario.Activity,
        Scenarios.Shop.FreeVideoScenario.Activity,
        Scenarios.Shop.ShortageScenarios.Activity,
        Scenarios.Shop.ShortageScenarios.TradeActivity,
        new("news", 1, (player, _) => player.OpenFromMenu("News")),
        new("settings", 1, (player, _) => player.OpenFromMenu("Settings")),
    ];
}
