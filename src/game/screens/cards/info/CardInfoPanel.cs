using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.Screens.Cards;

/// <summary>The details of one dragon, and every way in which it can grow.</summary>
public sealed partial class CardInfoPanel : BasicUIPanel
{
    public const string TemplatePath = "bundle/canvas/prefab/CardInfoPanel.prefab";

    private const int TooFewCopiesString = 1071, NewStarString = 1086;

    [Authored] public CardInsToPlayerDataUI nowPlayerDataUI = null!;
    [Authored] public CardInsToPlayerDataUI preview_PromotePlayerDataUI = null!;

    /// <summary>The first extra of each is its lock.</summary>
    [Authored] public List<SkillDataUI> SkillDataUIs = [];

    /// <summary>Its first extra is the label that tells when the skill opens.</summary>
    [Authored] public SkillDataUI toolTip = null!;

    [Authored] public UserDataUI userDataUI = null!;
    [Authored] public NPlayer modelPlayer = null!;
    [Authored] public Entity TexturCameraArea = null!;
    [Authored] public EvolutionPanel evolutionPanel = null!;
    [Authored] public Entity lvUpBtn = null!, maxLevelMark = null!, useBtn = null!, LvPMBtns = null!, dictionaryMark = null!;
    [Authored] public Entity statTabEvolutionTabBtn = null!, evolutionTabEvolutionBtn = null!, runeBtn = null!;
    [Authored] public Entity evoloveOnObj = null!, evoloveOffObj = null!, promoteOnObj = null!, promoteOffObj = null!;

    /// <summary>The card's rune bonus, and the button that raises it or the mark that it is at its top.</summary>
    [Authored] public SkillDataUI runeSkillDataUI = null!;

    [Authored] public Entity runeUpgradeBtn = null!, runeTopMark = null!;

    /// <summary>The two looks of <see cref="useBtn"/>, for a dragon outside the deck and for one in it.</summary>
    [Authored] public Entity putInLook = null!, takeOutLook = null!;

    private readonly NCardInstance preview_AwakePlayerData = new();
    private NCardInstance selected = null!;
    private bool isDictionary;

    /// <summary>The card has changed since the deck page was drawn.</summary>
    private bool formationPanelRefresh;

    public static CardInfoPanel? Instance { get; private set; }

    public Entity LvUpBtn => lvUpBtn;

    private static NUserManager User => NUserManager.sm_Instance;

    private static CardFormationPanel? Formation => CardFormationPanel.Instance.IfExists();

    private ItemData Record => selected.PacketData;

    /// <summary>The panel that is open, or a new one.</summary>
    public static CardInfoPanel FindOrOpen() =>
        Instance.IfExists() ?? SceneGUIManager.Instantiate(Loader.LoadAsset<CardInfoPanel>(TemplatePath)!);

    /// <summary>Binds the cell's card. Nothing shows it until <see cref="Refresh"/>.</summary>
    public void Init(CardInstanceDataUI dataUI) => Bind(dataUI, dataUI.Data!);

    /// <summary>Binds a copy of the cell's card at its top star and level, which the player may then browse.</summary>
    public void InitForDictionary(CardInstanceDataUI dataUI)
    {
        var entry = dataUI.Data!;
        isDictionary = true;
        if (nowPlayerDataUI.GetChildeUI(out DataUIImage? token, CardInsToPlayerDataUI.ImageType.Tocken))
            token.Entity.SetActive(false);
        Bind(dataUI, entry.CopyAt(entry.Grade, entry.MaxLevel));
    }

    public void Refresh()
    {
        foreach (var (slot, opensAt) in SkillDataUIs.Zip(selected.DTData.OpenSkill))
            slot.Extra<Entity>(0).SetActive(Record.star < opensAt);
        modelPlayer.ShowOnStage(selected, darkened: !selected.IsCollected);
        nowPlayerDataUI.Show(selected);

        dictionaryMark.SetActive(isDictionary);
        foreach (var part in (Entity[])[userDataUI.Entity, useBtn, runeBtn, statTabEvolutionTabBtn, evolutionTabEvolutionBtn])
            part.SetActive(!isDictionary);
        lvUpBtn.SetActive(!isDictionary && !selected.IsAtMaxLevel);
        maxLevelMark.SetActive(!isDictionary && selected.IsAtMaxLevel);
        if (isDictionary)
            return;

        ShowOneOf(Formation?.myDeck.Contains(Record.id) == true, takeOutLook, putInLook);
        ShowGrowth();
        ShowRuneBonus();
        CheckTutorial();
    }

    public void SetActiveTexturCameraArea(bool active) => TexturCameraArea.SetActive(active);

    public void OnClick_StarUp()
    {
        if (!TryClick())
            return;

        var card = selected;
        if (Record.count < card.NeedCount)
            NoticePanel.Show(TooFewCopiesString);
        else
            NSession.CoSend(new StarUpDragonSend(Record.id).OnReply(reply => OnStarGained(card, reply.dragon)));
    }

    public void OnClick_LevelPlusBtn()
    {
        if (!selected.IsAtMaxLevel)
            Browse(Record.star, Record.level + 1);
        else if (!selected.HasAllStars)
            Browse(Record.star + 1, Record.level);
    }

    public void OnClick_LevelMinusBtn()
    {
        if (Record.level <= 1)
            return;

        if (Record.star > 0 && CDT_ConstantManager.GetMaxLevel(Record.star - 1) >= Record.level)
            Browse(Record.star - 1, Record.level);
        else
            Browse(Record.star, Record.level - 1);
    }

    public void OnClick_MoveSelectCard(int gap)
    {
        if (!TryClick())
            return;

        RefreshFormation();
        Formation?.MoveSelectCard(gap);
    }

    public void OnClick_Use()
    {
        Formation?.OnClickUseForSelect();
        ClosePanel();
    }

    public void OnClick_Dragon() => modelPlayer.Greet();

    public void OnClick_BtnCloseTootip() => toolTip.Entity.SetActive(false);

    public void OnClick_GetAcheiveRewardBtn()
    {
        var shown = selected;
        NSession.CoSend(new AcheiveRewardDragonsSend(Record.id).OnReply(reply =>
        {
            // In the collection the shown card is a copy, and both must know.
            foreach (var card in new[] { shown, User.CollectionEntry(shown.PacketData.id) }.OfType<NCardInstance>().Distinct())
                card.MarkRewarded();
            OnCardChanged();
            User.AddItems(reply.rewards, checkDailyQuest: false);
            SimpleRewardPanel.Open(reply.rewards);
        }));
    }

    public override void OnNotify_Close()
    {
        OnRelease_LvUp();
        RefreshFormation();
        base.OnNotify_Close();
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    private static void ShowOneOf(bool first, Entity ifSo, Entity ifNot)
    {
        ifSo.SetActive(first);
        ifNot.SetActive(!first);
    }

    private void Bind(CardInstanceDataUI cell, NCardInstance card)
    {
        if (cell.Data!.PacketData.isNewItem)
        {
            cell.Data.PacketData.isNewItem = false;
            cell.Refresh();
        }

        selected = card;
        nowPlayerDataUI.Init(card);
        LvPMBtns.SetActive(isDictionary);
        SkillDataUIs.ShowSkillsOf(card, ShowToolTip);
        OnClick_BtnCloseTootip();
    }

    private void ShowToolTip(int position)
    {
        toolTip.Entity.SetActive(true);
        toolTip.Explain(selected, SkillDataUIs[position], position);
    }

    private void ShowGrowth()
    {
        ShowOneOf(!selected.HasAllStars, promoteOnObj, promoteOffObj);
        if (!selected.HasAllStars)
        {
            preview_AwakePlayerData.Init(Record.CopyAt(Record.star + 1, Record.level));
            preview_PromotePlayerDataUI.Show(preview_AwakePlayerData);
        }

        bool canEvolve = selected.EvolutionRecipe is [not 0, ..];
        ShowOneOf(canEvolve, evoloveOnObj, evoloveOffObj);
        if (canEvolve)
        {
            evolutionPanel.Init(selected);
            evolutionPanel.Refesh();
        }
    }

    /// <summary>Starts the tutorial about runes or the one about evolution, once this dragon has come that far.</summary>
    private void CheckTutorial()
    {
        if (Tutorial.ActiveTutorial.Exists() || PromoteResultPanel.Instance.Exists())
            return;

        var due = User.questInstances.Find(quest => quest.packetData is { groupId: > 0, isFinish: false } && IsDue(quest));
        if (due?.DTData.TutorialPrefap is not { } template)
            return;

        var tutorial = template.Copy();
        tutorial.Init(due);
        SceneEnterMainPanel.Instance!.StartTutorial(SceneEnterMainPanel.TutoInitType.Orther, tutorial, onfinish: null);

        bool IsDue(QuestInstance quest) => quest.QuestCondition switch
        {
            NQuestCondition.Tutorial_Tier2DragonGet => selected.IsOpenRune,
            NQuestCondition.Tutorial_EnableEvoDragon => selected.NextStep == GrowthStep.Evolve,
            _ => false,
        };
    }

    private void Browse(int star, int level)
    {
        (Record.star, Record.level) = (star, level);
        selected.Init(Record);
        Refresh();
    }

    private void OnStarGained(NCardInstance card, ItemData dragon)
    {
        card.Become(dragon);
        User.ResetToken();
        User.AddQuest(NQuestCondition.DragonTUpCount, 1);
        CardInvenPanel.Instance?.Refresh();

        // The result comes first, so that the refresh below begins no tutorial behind it: one that points at this page waits
        // until the result is closed. The message stands over the result, which shows once it is read.
        PromoteResultPanel.Open(card, RefreshIfOpen);
        OnCardChanged();
        SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NoticePanel).Init(NewStarString);
    }

    /// <summary>For replies, which can come after the panel has closed.</summary>
    private void OnCardChanged()
    {
        formationPanelRefresh = true;
        if (this.Exists())
            Refresh();
        else
            RefreshFormation();
    }

    private void RefreshIfOpen() => this.IfExists()?.Refresh();

    private void RefreshFormation()
    {
        if (formationPanelRefresh)
            Formation?.Refresh();
        formationPanelRefresh = false;
    }
}
