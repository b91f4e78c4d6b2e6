using Wyrmspin.Server.Rules;
using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;

namespace Wyrmspin.Server.Tests.Support;

/// <summary>For the rules that no route can reach yet: a new player with no server around it.</summary>
internal static class LonePlayer
{
    public static Player Create(SmallTables tables, string tableFolder, DateTimeOffset now)
    {
        tables.WriteTo(tableFolder);
        var player = new Player(new Account(), new GameTables(TableFiles.Read(tableFolder)), now, new Random(1));
        player.Welcome();
        var tutorial = player.Account.Quests.Find(quest => player.RowOf(quest).Type == QuestType.Tutorial)!;
        player.CompleteStep(tutorial);
        player.GiveStartingState();
        return player;
    }
}
