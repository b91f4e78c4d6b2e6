using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.Tables.Combat;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Screens.Cards;

/// <summary>
/// The lobby page on which decks are put together. There is one for the life of the lobby, and other screens borrow its card
/// list and its deck cells. An edit changes the user model at once and reaches the server when the page is left.
/// </summary>
public sealed partial class CardFormationPanel : BaseUI
{
    public static CardFormationPanel? instance;

    /// <summary>The card list. Its entity is what a host is lent.</summary>
    [Authored] public CardInstanceDataUIList cardInventory = null!;

    [Authored] public CardInstanceDataUIList myDeckUIList = null!;

    /// <summary>One for each slot, to work out its power on.</summary>
    [Authored] public List<NAbilityDragon> myAbiltys = [];

    /// <summary>Shown from the arrival of a new card until the page is entered.</summary>
    [Authored] public Entity NewDragonMark = null!;

    public DeckType deckType = DeckType.None;

    /// <summary>The slots of the formation being edited: the user model's own list.</summary>
    public List<long> myDeck = [];

    /// <summary>The edited deck differs from what the server has.</summary>
    public bool deckChanged;

    public double CurMyDeckPowerValue;
    public DT_SkillData_Info? curSynergySkillData;

    /// <summary>The plunder deck that was selected when the lobby was entered.</summary>
    private int lastIndex;

    /// <summary>The least level of a card that may join the edited deck.</summary>
    private int needLevel;

    private bool processRefresh;
    private bool processToggleDeck;

    public static CardFormationPanel? Instance => instance;

    public CardInstanceDataUIList MyDeckUIList => myDeckUIList;

    private static NUserManager User => NUserManager.sm_Instance;

    private bool IsRaid => deckType == DeckType.Raid;

    /// <summary>Chooses the deck to edit. Nothing shows it until <see cref="Refresh"/>.</summary>
    public void Init(DeckType type)
    {
        (deckType, myDeck, needLevel) = (type, FormationOf(type).m_Deck, NeedLevelOf(type));
        SetSortType((SortType)sortDropDown.Value);
    }

    public void Refresh()
    {
        processRefresh = true;
        if (!processToggleDeck)
            ShowDeckIndex();

        WeighDeck();
        curSynergySkillDataUI?.Init(curSynergySkillData);
        curSynergySkillDataUI?.Refresh();
        myDeckUIList.RefreshList();
        cardInventory.RefreshList();
        onRefreshAction?.Invoke();
        processRefresh = false;
    }

    public bool FightDeckContain(long id) => User.decks[DeckType.Plunder][lastIndex].m_Deck.Contains(id);

    public void OnClick_AutoFormation() => OnClick_AutoFormation(DeckType.None);

    /// <summary>Fills a deck with the five strongest cards that may join it, the sturdiest in front.</summary>
    /// <param name="type"><see cref="DeckType.None"/> for the deck being edited.</param>
    public void OnClick_AutoFormation(DeckType type)
    {
        var (deck, rules) = type == DeckType.None ? (myDeck, deckType) : (FormationOf(type).m_Deck, type);
        ClearSelection();
        var team = User.OwnedCards
            .Where(card => card.PacketData.level >= NeedLevelOf(rules) && (rules != DeckType.Raid || card.PacketData.hpRate > 0))
            .OrderByDescending(card => card.GetSimplePower())
            .Take(deck.Count)
            .OrderByDescending(card => card.GetCalcedHP())
            .Select(card => (long)card.DTData.Id)
            .ToList();

        bool gotAnotherCard = !team.SequenceEqual(deck.Take(team.Count));
        for (int slot = 0; slot < deck.Count; slot++)
            deck[slot] = team.ElementAtOrDefault(slot);

        if (gotAnotherCard)
        {
            deckChanged = true;
            Refresh();
        }
    }

    public void OnClickToggle_DeckSelect(bool isOn)
    {
        if (!isOn || processRefresh)
            return;

        processToggleDeck = true;
        if (curDeckSelectToggles?.FindIndex(toggle => toggle.IsOn) is int index and >= 0
            && index != SettingManager.SelecetecPlunderIndex)
        {
            // A refusal keeps the old deck, and the refresh puts the toggles back on it.
            if (deckChanged)
                SendDeck(onSaved: () => ChangeDeckIndex(index), onRefused: Refresh);
            else
                ChangeDeckIndex(index);
        }

        processToggleDeck = false;
    }

    /// <summary>Sends the edited deck if it has changed. The first tutorial's deck is the player's too: its claim keeps it.</summary>
    public void SaveEdits()
    {
        if (deckChanged)
            SendDeck(onSaved: deckType == DeckType.Plunder ? RespawnWaveTeam : null);
    }

    public void OnClick_OpenDictionaryBtn()
    {
        if (User.NeedCardDictionaryUpdate)
            User.SetCardDictionary();
        SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.CardDictionaryPanel).Entity.SetActive(true);
    }

    public void OnScrollMoveStart()
    {
        cardListScrollRect.VerticalPosition = 1;
        NewDragonMark.SetActive(false);
        Enabled = true;
        curMaskToggles[AllAttributesToggle].IsOn = true;

        // Which dragons can grow depends on the coins, and those were won on other pages.
        Refresh();
    }

    public void OnScrollReached() => CheckTutorial();

    public void OnScrollLeave()
    {
        Enabled = false;
        ClearSelection();
        if (deckChanged || lastIndex != SettingManager.SelecetecPlunderIndex)
            SendDeck(onSaved: RespawnWaveTeam);
    }

    protected override void OnCreated()
    {
        instance = this;
        myDeckUIList.SetRefreshEvent(DrawDeckCell);
        myDeckUIList.SetOnClickEvent(OnClickDeckCell);
        cardInventory.SetRefreshEvent(DrawListCell);
        cardInventory.SetOnClickEvent(OnClickListCell);
        while (myDeckUIList.UIList.Count < myDeckUIPos.Count)
            myDeckUIList.AddUIToList(myDeckUIPos[myDeckUIList.UIList.Count]);

        myInventoryParent = cardInventory.Entity.Parent!;
        BuildSynergyRows();
        synergySkillDataUI?.SetOnClickEvent(OnClick_SynersyInfo);
        lastIndex = SettingManager.SelecetecPlunderIndex;
        Enabled = true;
        Init(DeckType.Plunder);
        SendUnsentDeck();
        ReturnGroup(init: true);

        // The choice of a deck is stored at once, so the game can be quit before a new one has been sent.
        if (lastIndex != 0 && FillIfEmpty())
            SaveEdits();
        CheckTutorial();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    private static NFormationInfo FormationOf(DeckType type) =>
        User.decks[type][type == DeckType.Plunder ? SettingManager.SelecetecPlunderIndex : 0];

    private static int NeedLevelOf(DeckType type) =>
        type == DeckType.Raid ? User.CampaignWaveData.DTData.GetExpeditionNeedDragonLevel() : 0;

    private void ShowDeckIndex() =>
        curDeckSelectToggles?.ElementAtOrDefault(SettingManager.SelecetecPlunderIndex)?.IsOn = true;

    private void WeighDeck()
    {
        var cards = myDeck.ConvertAll(User.FindCard);
        myDeckUIList.SetCards(cards);
        curSynergySkillData = SynergySkillOf(cards);
        CurMyDeckPowerValue = WeighWithSynergy(cards, myAbiltys, curSynergySkillData).Sum(power => (long)power);
        curMyDeckPower?.Text = $"{CurMyDeckPowerValue:#,0}";
    }

    private void ChangeDeckIndex(int index)
    {
        ClearSelection();
        SettingManager.SelecetecPlunderIndex = index;
        Init(DeckType.Plunder);

        // Not only a new formation is empty: making the third deck leaves a blank second one behind.
        FillIfEmpty();
        Refresh();
        RespawnWaveTeam();
    }

    private bool FillIfEmpty()
    {
        if (myDeck.Exists(id => id != 0))
            return false;

        OnClick_AutoFormation();
        deckChanged = true;
        return true;
    }

    private void SendDeck(Action? onSaved, Action? onRefused = null) => NSession.CoSend(new SetDeckSend(FormationOf(deckType))
        .OnReply(_ =>
        {
            deckChanged = false;
            onSaved?.Invoke();
        })
        .OnFail(() => onRefused?.Invoke()));

    /// <summary>Starts the tutorial about stars, once some dragon can gain one.</summary>
    private void CheckTutorial()
    {
        if (Tutorial.ActiveTutorial.Exists())
            return;

        var quest = User.questInstances.Find(quest => quest.QuestCondition == NQuestCondition.Tutorial_EnableTierUpDragon);
        var cell = myDeckUIList.UIList.Concat(cardInventory.ActivedUIList).FirstOrDefault(cell => cell.Data?.CanStarUp == true);
        if (quest is not { packetData: { groupId: > 0, isFinish: false }, DTData.TutorialPrefap: { } template } || cell is null)
            return;

        var tutorial = template.Copy();
        tutorial.Init(quest, cell.Entity);
        SceneEnterMainPanel.Instance!.StartTutorial(SceneEnterMainPanel.TutoInitType.Orther, tutorial, onfinish: null);
    }
}
