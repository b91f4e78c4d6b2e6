using Wyrmspin.Screens.Cards;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.User;

public sealed partial class NUserManager
{
    /// <summary>The count by which a screen tells an entry of the collection from an owned card.</summary>
    public const int PlaceholderCount = -2;

    /// <summary>The count of an entry of the collection whose dragon was owned once and is used up.</summary>
    public const int UsedUpCount = -1;

    private const int GradeCount = 10;

    public bool NeedCardDictionaryUpdate = true;

    /// <summary>One card per owned design. The indexer leaves a null behind for any other: use <see cref="FindCard"/>.</summary>
    public SortedInventory<long, NCardInstance?> CardInventory { get; private set; } = new(InventoryType.Dragon);

    /// <summary>A placeholder for each card of the collection, owned or not.</summary>
    public SortedInventory<long, NCardInstance?> CardDictionary { get; } = new(InventoryType.Dragon);

    /// <summary>In the order of their ids.</summary>
    public IEnumerable<NCardInstance> OwnedCards => CardInventory.Values.OfType<NCardInstance>();

    /// <summary>Every entry of the collection in id order: the owned card where there is one.</summary>
    public IEnumerable<NCardInstance> CollectionEntries =>
        CardDictionary.Select(entry => FindCard(entry.Key) ?? entry.Value).OfType<NCardInstance>();

    public NCardInstance? FindCard(long id) => CardInventory.GetValueOrDefault(id);

    /// <summary>The owned card, or else the collection's entry for it.</summary>
    public NCardInstance? CollectionEntry(long id) => FindCard(id) ?? CardDictionary.GetValueOrDefault(id);

    /// <summary>Takes a card that was used up out of the inventory. The collection keeps it as found.</summary>
    public void RemoveCard(long id)
    {
        NeedCardDictionaryUpdate = true;
        if (FindCard(id) is { } card)
            KeepUsedUp(card.PacketData);
        CardInventory.Remove(id);
    }

    /// <summary>Marks the dragons that were owned and are used up as found in the collection.</summary>
    public void SetUsedUpCards(GetDragonRecv reply)
    {
        foreach (var record in Entries(reply.dragons).Where(record => record.count == UsedUpCount))
            KeepUsedUp(record);
    }

    /// <summary>Adds a card without counting it for quests. A second card of one design is dropped.</summary>
    public void AddCardInstOnLogin(NCardInstance card)
    {
        NeedCardDictionaryUpdate = true;
        if (FindCard(card.PacketData.id) != null)
            return;

        CardInventory[card.PacketData.id] = card;
        AutoDeck(card);
    }

    /// <summary>Whether that many owned cards have the attribute and the grade.</summary>
    /// <param name="exeptionDataIds">Cards to pass over. Those that are counted join it.</param>
    public bool CountHaveCard(int count, NAttribute attribute, int grade, List<int>? exeptionDataIds)
    {
        var found = OwnedCards
            .Where(card => card.DTData.Attribute == attribute && card.Grade == grade)
            .Select(card => card.DTData.Id)
            .Except(exeptionDataIds ?? [])
            .Take(count)
            .ToList();
        exeptionDataIds?.AddRange(found);
        return found.Count >= count;
    }

    /// <summary>Adds the placeholders that the collection lacks.</summary>
    public void SetCardDictionary()
    {
        foreach (var row in CDT_CardDataManager.Instance.Rows.Where(row => row.Show != 0 && !CardDictionary.ContainsKey(row.Id)))
        {
            var placeholder = new NCardInstance();
            placeholder.Init(new ItemData(row.Id, PlaceholderCount), row);
            CardDictionary.Add(row.Id, placeholder);
        }
    }

    // The dragon is gone, but it was found: the entry keeps whether its reward is taken.
    private void KeepUsedUp(ItemData record)
    {
        if (CDT_CardDataManager.Instance.GetInfo(record.id) is not { Show: not 0 } row)
            return;

        var entry = new NCardInstance();
        entry.Init(new ItemData(record.id, UsedUpCount) { isReceivedReward = record.isReceivedReward }, row);
        CardDictionary[record.id] = entry;
    }

    /// <summary>Recounts the tokens, which are the spare copies of each grade. Call it when copies have changed.</summary>
    public void ResetToken()
    {
        for (var grade = 0; grade < GradeCount; grade++)
        {
            if (CDT_ItemManager.GetTokenItemdEnumFromGrade(grade) is var token and not 0)
                Item(token).Count = OwnedCards.Where(card => card.DTData.Grade == grade).Sum(card => card.PacketData.count);
        }
    }

    private void GainCard(ItemData record)
    {
        NeedCardDictionaryUpdate = true;
        if (FindCard(record.id) is not { } owned)
        {
            UnlockCard(record);
            return;
        }

        owned.PacketData.count += record.count;
        AddQuest(NQuestCondition.DragonGetCount, record.count);
    }

    private void UnlockCard(ItemData record)
    {
        var card = new NCardInstance();
        card.Init(record);
        record.level = Math.Max(record.level, 1);
        record.isNewItem = true;
        CardInventory[record.id] = card;

        CardFormationPanel.Instance.IfExists()?.NewDragonMark.SetActive(true);
        AutoDeck(card);
        SceneEnter_Shop.Instance.IfExists()?.RefreshStore(NStoreType.TokenExchange);
        AddQuest(NQuestCondition.DragonUnlockCount, 1);
    }

    private void SpendCopies(ItemData cost)
    {
        NeedCardDictionaryUpdate = true;
        if (FindCard(cost.id) is not { } card)
            return;

        card.PacketData.count = Math.Max(0, card.PacketData.count - cost.count);
        card.Init(card.PacketData);
    }
}
