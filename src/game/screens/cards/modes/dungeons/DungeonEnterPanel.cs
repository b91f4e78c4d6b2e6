using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Battle.NBattleGameManager;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Screens.Cards.BattleReadyPanel;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Screens.Cards;

/// <summary>
/// The ladder of a dungeon's stages, against fixed enemy decks. A tap on a playable stage shows the pre-battle panel, whose
/// start saves the dungeon's deck, asks the server to begin and switches to the dungeon's battle. The two dungeons differ only
/// in the members that their panels override.
/// </summary>
public abstract class DungeonEnterPanel<TPanel, TRow> : BasicUIPanel
    where TPanel : DungeonEnterPanel<TPanel, TRow>
    where TRow : DungeonDataUI<TRow>
{
    private const int PreviousFirstString = 4071;

    /// <summary>The hidden first child of the list, from which each stage's row is made.</summary>
    [Authored] public TRow dataUIPrefab = null!;

    /// <summary>The list of the rows, which opens at the stage to play next.</summary>
    [Authored] public ScrollView? stageScroll;

    /// <summary>A battle was started from the panel, which so closes into it.</summary>
    public bool battleReady;

    private readonly List<TRow> rows = [];

    public static TPanel? Instance { get; private set; }

    /// <summary>The rows made by the last <see cref="Init"/>, from the first stage up.</summary>
    public IReadOnlyList<TRow> Rows => rows;

    protected abstract NDungeonType Dungeon { get; }

    /// <summary>The id of the deepest row cleared, 0 for none.</summary>
    protected abstract int ProgressId { get; }

    protected abstract DT_DungeonData_Info? LastCleared { get; }

    protected abstract ReadyType Ready { get; }

    protected abstract DeckType Deck { get; }

    protected abstract BattleTypeEnum Battle { get; }

    private static NUserManager User => NUserManager.sm_Instance;

    /// <summary>Lists the stages. Rows made later stand above earlier ones, so the ladder climbs.</summary>
    public void Init()
    {
        rows.ForEach(row => row.Entity.Destroy());
        rows.Clear();
        var table = CDT_DungeonDataManager.Instance;
        for (int index = 0; index < table.GetInfoSize(); index++)
        {
            if (table.GetInfoByIndex(index) is not { } stage || stage.DungeonType != Dungeon)
                continue;

            var row = dataUIPrefab.Copy(dataUIPrefab.Entity.Parent);
            row.Entity.SetActive(true);
            row.Entity.SiblingIndex = 1;
            row.SetRefreshEvent(ShowReward);
            row.SetOnClickEvent(OnClick_DataUI);
            row.Init(stage);
            row.Refresh();
            rows.Add(row);
        }

        int next = Math.Min((LastCleared?.Stage ?? 0) + 1, rows.Count);
        stageScroll?.VerticalPosition = rows.Count > 1 ? (float)(next - 1) / (rows.Count - 1) : 1;
    }

    public void OnClick_DataUI(TRow row, string? cmd)
    {
        if (!TryClick() || row.Data is not { } stage)
            return;

        if (IsOutOfReach(stage))
        {
            NoticePanel.Show(PreviousFirstString);
            return;
        }

        User.m_InvadeInfo.m_Deck = EnemyDeck(stage);
        var ready = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.BattleReadyPanel);
        ready.Init(Ready, 0);
        ready.OnClickFinishCallback = () => Start(stage, ready);
    }

    public override void ClosePanel()
    {
        if (!battleReady && SceneEnter_SubBattle.Instance.IfExists() is { } modes)
            modes.OpenTypeForDirty = SceneEnter_SubBattle.OpenTypeForDirtyEnum.ChildPanelClose;
        base.ClosePanel();
    }

    /// <summary>The enemy of a stage, by deck position: a card for each of the row's dragons, and empty slots after them.</summary>
    public static List<NCardInstance?> EnemyDeck(DT_DungeonData_Info stage) =>
    [
        .. Enumerable.Range(0, NFormationInfo.SlotCount).Select(slot => slot < stage.Dragon.Count
            ? NCardInstance.Create(new ItemData(stage.Dragon[slot], stage.Level[slot], stage.Tier[slot], 0, 0))
            : null),
    ];

    protected override void OnCreated()
    {
        Instance = (TPanel)this;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    private bool IsOutOfReach(DT_DungeonData_Info stage) =>
        (ProgressId == 0 && stage.Stage > 1) || (LastCleared is { } cleared && cleared.Stage + 1 < stage.Stage);

    private static bool ShowReward(TRow row)
    {
        if (row.EctObjects.ElementAtOrDefault(0) is ItemInstanceDataUI reward)
        {
            reward.Init(row.Data?.RewarData.ItemInstaceData);
            reward.Refresh();
        }

        return true;
    }

    private void Start(DT_DungeonData_Info stage, BattleReadyPanel ready)
    {
        var deck = User.decks[Deck][0];
        if (deck.RefuseIfEmpty())
            return;

        NSession.CoSend(new SetDeckSend(deck).OnReply(_ =>
            NSession.CoSend(new BeginDungeonSend(stage.Id).OnReply(_ => Enter(stage, ready)))));
    }

    private void Enter(DT_DungeonData_Info stage, BattleReadyPanel ready)
    {
        var manager = NBattleGameManager.sm_Instance!;
        manager.tryDungeoun = stage;
        manager.ChangeBattleType(Battle, null, false);
        battleReady = true;
        this.IfExists()?.ClosePanel();
        ready.IfExists()?.ClosePanel();
    }
}
