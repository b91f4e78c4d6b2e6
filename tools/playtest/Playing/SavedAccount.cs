using Wyrmspin.Server.Storage;
using Wyrmspin.Server.Tables;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Playing;

/// <summary>The install's first account in the built-in server's database. For use between requests.</summary>
internal static class SavedAccount
{
    /// <summary>The client's mailbox is only as new as its last look, so only a login vouches for it.</summary>
    public const string MailFact = "mails";

    /// <summary>A deck that is edited before a battle, which is then not fought, is sent only later.</summary>
    public const string DeckFact = "slot";

    private const long FirstAccount = 1;

    public static void Edit(Action<Account> change)
    {
        using var database = Database.Open(Device.Folders.Server);
        var store = new Store(database);
        var account = store.Load(FirstAccount);
        change(account);
        store.Save(account);
    }

    public static T Read<T>(Func<Account, T> take)
    {
        using var database = Database.Open(Device.Folders.Server);
        return take(new Store(database).Load(FirstAccount));
    }

    /// <summary>Whether the server still holds the account, which a withdrawal deletes.</summary>
    public static bool Exists()
    {
        using var database = Database.Open(Device.Folders.Server);
        return database.Query<long>("SELECT id FROM accounts WHERE id = $1", FirstAccount).Any();
    }

    public static void RevokeTokens()
    {
        using var database = Database.Open(Device.Folders.Server);
        database.Execute("DELETE FROM logins");
    }

    /// <summary>Fails unless the user model holds what the server does: balances, cards, decks, quests and progress.</summary>
    /// <param name="ignored">Kinds of fact that may differ: <see cref="MailFact"/>, <see cref="DeckFact"/>.</param>
    public static void ExpectModelToMatch(params string[] ignored)
    {
        string[] differences = Differences(ignored);
        Player.Expect(differences.Length == 0, $"the model to match the server, but {string.Join("; ", differences)}");
    }

    /// <summary>The facts that only one of the user model and the server holds.</summary>
    public static string[] Differences(string[] ignored)
    {
        using var database = Database.Open(Device.Folders.Server);
        string[] server = [.. Facts(new Store(database).Load(FirstAccount))];
        string[] client = ModelFacts();
        return
        [
            .. server.Except(client).Where(Counts).Select(fact => $"only the server has {fact}"),
            .. client.Except(server).Where(Counts).Select(fact => $"only the client has {fact}"),
        ];

        bool Counts(string fact) => !ignored.Contains(fact.Split(' ')[0]);
    }

    /// <summary>The facts of the server's account; none before the account exists.</summary>
    /// <param name="folder">The server's folder, or a copy of it.</param>
    public static string[] ServerFacts(string? folder = null)
    {
        using var database = Database.Open(folder ?? Device.Folders.Server);
        bool exists = database.Query<long>("SELECT id FROM accounts WHERE id = $1", FirstAccount).Any();
        return exists ? [.. Facts(new Store(database).Load(FirstAccount))] : [];
    }

    public static string[] ModelFacts() => [.. Facts(NUserManager.sm_Instance)];

    private static IEnumerable<string> Facts(Account account) =>
    [
        $"player {(account.UserKey, account.Nickname, account.Level, account[ItemId.Exp])}",
        $"campaign {(account.Campaign.Stage, account.Campaign.ClearedWaves)}",
        $"idle since {account.Campaign.IdleRewardCollectedAt.UtcDateTime:u}",
        $"wheel {account.WheelStep} at {account.WheelSpunAt.UtcDateTime:u}",
        $"counts {(account.GachaPoints, account.ExpeditionStagesWon)}",
        $"dungeons {(account.CoinDungeonStage, account.StoneDungeonStage)}",
        $"{MailFact} {account.Mails.Count}",
        $"today {(account.Today.PaidStoreRefreshes, account.Today.VideoStoreRefreshes, account.Today.FreeVideos)}",
        .. account.Items
            .Where(item => item is { Value: not 0, Key: not (int)ItemId.Exp })
            .Select(item => $"item {(item.Key, item.Value)}"),
        .. account.Cards.Select(card => $"card {(card.Key, card.Value.Level, card.Value.Star, card.Value.SpareCopies)}"),
        .. account.Cards.SelectMany(card => card.Value.Runes.SelectMany(
            rune => RuneFacts(card.Key, rune.Type, rune.Type == card.Value.EquippedRuneType, rune.Level, rune.Options))),
        .. account.Decks.SelectMany(deck => Slots(deck.Type, deck.Position, deck.Slots.Select(id => (long)id))),
        .. account.Quests
            .Where(quest => IsKnownToClient(CDT_QuestDataManager.Instance.QuestGroup[quest.Group][1]))
            .Select(quest => $"quest {(quest.Group, quest.Step, quest.Progress, quest.IsFinished)}"),
    ];

    private static IEnumerable<string> Facts(NUserManager user) =>
    [
        $"player {(user.ukey, user.NickName, user.Level, Math.Max(user.Exp, user.targetExp))}",
        $"campaign {(user.CampaignWaveData.ID, user.CampaignWaveData.CleardWaveRound)}",
        $"idle since {user.WaveMoneyTime:u}",
        $"wheel {user.Roulette.Step} at {user.Roulette.Playtime:u}",
        $"counts {(user.gachaPoint, user.RaidStage)}",
        $"dungeons {(user.CoinDungeonDTData?.Stage ?? 0, user.StoneDungeonDTData?.Stage ?? 0)}",
        $"{MailFact} {user.MailData.mails.Count}",
        $"today {(user.dailyStoreRefreshCount, user.dailyStoreVideoReFreshCount, user.dailyMainVideoRewardCount)}",

        // Tokens are the client's own sums of spare copies.
        .. user.ItemInventory
            .Where(item => item.Value.Count != 0 && CDT_ItemManager.GetGradeFromTokenItemdEnum((int)item.Key) == 0)
            .Select(item => $"item {(item.Key, item.Value.Count)}"),
        .. user.OwnedCards.Select(card => card.PacketData).Select(card => $"card {(card.id, card.level, card.star, card.count)}"),
        .. user.OwnedCards.Select(card => card.PacketData).SelectMany(card => (card.runeDatas ?? []).SelectMany(
            rune => RuneFacts(card.id, rune.Type, rune.Type == card.equipRuneType, rune.Level, rune.Options ?? []))),
        .. user.decks.Values.SelectMany(decks => decks).SelectMany(deck => Slots(deck.DeckType, deck.index, deck.m_Deck)),
        .. user.questInstances
            .Select(quest => quest.packetData)
            .Select(quest => $"quest {(quest.groupId, quest.step, quest.progress, quest.isFinish)}"),
    ];

    // The season's quest comes only with the lobby's first look at the arena.
    private static bool IsKnownToClient(DT_QuestData_Info quest) =>
        quest.Type != NQuestType.PVPSeasonQuest || NUserManager.sm_Instance.Arena.PVPSeasonQuest is not null;

    // Each side makes a card's runes when it first needs them, so only those that were used tell anything.
    private static IEnumerable<string> RuneFacts(long card, int type, bool isWorn, int level, int[] options) =>
        isWorn || level > 0 ? [$"rune {(card, type, isWorn, level, string.Join('+', options.Where(id => id != 0)))}"] : [];

    // The client makes empty decks as it looks at them, so only filled slots tell anything.
    private static IEnumerable<string> Slots(Enum type, int position, IEnumerable<long> cards) =>
        cards.Index().Where(slot => slot.Item != 0).Select(slot => $"{DeckFact} {(type, position, slot.Index, slot.Item)}");
}
