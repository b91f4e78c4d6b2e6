/*
 * Shows the chests that wait in the player's account and confirms them. ListPending gives only ids
 * and types, ShowOldest reveals the contents of one and marks it as shown, and Confirm hands the
 * player's choice to ConfirmChest.
 */
using Wyrmspin.Server.Hosting;
using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Tables;
using Wyrmspin.Server.Wire;

namespace Wyrmspin.Server.Routes;

internal static class ChestRoutes
{
    public static void Map(Router router)
    {
        router.Get("chest", ListPending);
        router.Get<Lookup>("chest/id/{id}", ShowOldest);
        router.Post<Confirmation>("chest", Confirm);
    }

    private static object ListPending(Player player) => new
    {
        chests = player.Account.Chests.Select(chest => new { chestId = chest.ChestId, chestType = player.RowOf(chest).Type }),
    };

    private static object ShowOldest(Player player, Lookup request)
    {
        // Several waiting chests can share an id, and Find takes the first in the list.
        var chest = player.Account.Chests.Find(pending => pending.ChestId == request.Id)
            ?? throw new RefusedException(Refusal.ChestNotFound);
        player.MarkShown(chest);

        // The client expects a list of lists for this one type, and a flat list even for the other choice chest.
        var type = player.RowOf(chest).Type;
        var groups = chest.Groups.Select(player.RewardRecords).ToList();
        // Declared as object because the two shapes differ in type. The flat shape needs at least
        // one group.
        object contents = type == ChestType.AttackReward ? groups : groups[0];
        return new { chests = new[] { new { chestId = chest.ChestId, chestType = type, chest = contents } } };
    }

    private static Empty Confirm(Player player, Confirmation request)
    {
        // A chest without a choice may come with no selection, which counts as an empty one.
        player.ConfirmChest(request.ChestId, request.Selected ?? []);
        return Empty.Reply;
    }

    private sealed record Lookup(int Id);

    private sealed record Confirmation(int ChestId, int[]? Selected = null);
}
