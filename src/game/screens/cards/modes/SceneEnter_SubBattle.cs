using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Screens.Cards;

/// <summary>
/// The lobby page from which the arena, the expedition and the dungeons are entered. Each button tests its mode's unlock stage,
/// fetches what the mode's screen needs and opens that screen.
/// </summary>
public sealed class SceneEnter_SubBattle : BasicUIPanel
{
    private const int CoinDungeonLockedString = 2930, StoneDungeonLockedString = 4912;
    private const int ArenaLockedString = 4523, ArenaRestingString = 4528;

    private static int? coinDungeonUnlock, stoneDungeonUnlock;

    /// <summary>Shown over the coin dungeon, the stone dungeon and the arena while each is locked, in that order.</summary>
    [Authored] public List<Entity> lockMarks = [];

    /// <summary>The stage at which each of them opens, in the same order.</summary>
    [Authored] public List<DTStringText> unlockStageTexts = [];

    /// <summary>Why the page has to be brought up to date when it is next shown.</summary>
    public OpenTypeForDirtyEnum OpenTypeForDirty;

    private int? arenaUnlock;

    public enum OpenTypeForDirtyEnum
    {
        None,
        Reched,
        BattleEnd,
        ChildPanelClose,
    }

    public static SceneEnter_SubBattle? Instance { get; private set; }

    /// <summary>The campaign stage from which the coin dungeon is open.</summary>
    public static int COINDUNGEON_UNLOCK => coinDungeonUnlock ??= UnlockStage(ConstantType.COINDUNGEON_UNLOCK);

    /// <summary>The campaign stage from which the stone dungeon is open.</summary>
    public static int CONVERTSTONE_DUNGEON_UNLOCK =>
        stoneDungeonUnlock ??= UnlockStage(ConstantType.CONVERTSTONE_DUNGEON_UNLOCK);

    /// <summary>The campaign stage from which the arena is open.</summary>
    public int ARENA_UNLOCK => arenaUnlock ??= UnlockStage(ConstantType.ARENA_UNLOCK);

    private static NUserManager User => NUserManager.sm_Instance;

    private static int CurrentStage => User.CampaignWaveData.ID;

    private static NConstants.PanelStruct Panels => NConstants.sm_Instance.panels;

    public void OnScrollMoveStart()
    {
        OpenTypeForDirty = OpenTypeForDirtyEnum.Reched;
        ShowLocks();
    }

    public void OnScrollLeave() => OpenTypeForDirty = OpenTypeForDirtyEnum.None;

    public void OnClick_OpenGoldDungeon()
    {
        if (!TryClick())
            return;

        if (CurrentStage < COINDUNGEON_UNLOCK)
            NoticePanel.Show(CoinDungeonLockedString);
        else
            FetchDungeons(() => SceneGUIManager.Instantiate(Panels.GoldDungeonEnterPanel).Init());
    }

    public void OnClick_OpenStoneDungeon()
    {
        if (!TryClick())
            return;

        if (CurrentStage < CONVERTSTONE_DUNGEON_UNLOCK)
        {
            SceneGUIManager.Instantiate(Panels.NoticePanel)
                .Init(StoneDungeonLockedString, StageText(CONVERTSTONE_DUNGEON_UNLOCK));
        }
        else
        {
            FetchDungeons(() => SceneGUIManager.Instantiate(Panels.StoneDungeonEnterPanel).Init());
        }
    }

    /// <summary>The expedition's screen makes its own tests and requests.</summary>
    public void OnClick_OpenExpedition()
    {
        if (TryClick() && Panels.Ticket_ExpeditionsEnterPanel is { } expedition)
            SceneGUIManager.Instantiate(expedition);
    }

    /// <summary>
    /// A first visit makes the arena's deck from the first plunder deck. The arena must be open first: a deck stored for a
    /// locked arena would keep its dragons out of every combine.
    /// </summary>
    public void OnClick_OpenArena()
    {
        if (!TryClick() || RefusesArena())
            return;

        if (User.decks.ContainsKey(DeckType.Arena))
        {
            GetArenaPacket();
            return;
        }

        var arena = User.decks[DeckType.Arena][0];
        arena.m_Deck = [.. User.decks[DeckType.Plunder][0].m_Deck];
        NSession.CoSend(new SetDeckSend(arena).OnReply(_ => GetArenaPacket()));
    }

    /// <summary>Fetches the arena's matches and ranking, and opens its screen.</summary>
    public void GetArenaPacket()
    {
        if (RefusesArena())
            return;

        // A lobby whose own request for the season failed has no standing or ticket countdown to show, and would go on
        // without them until the next login: the arena asks for them again before it opens.
        if (User.Arena.newPacketData is null && SceneEnterMainPanel.Instance is { } lobby)
        {
            lobby.FetchArena(GetArenaPacket);
            return;
        }

        NSession.CoSend(new MatchMakingSend().OnReply(matches =>
        {
            User.Arena.matchPacketData = matches;
            NSession.CoSend(new RankingSend().OnReply(ranking =>
            {
                User.Arena.rankingData = ranking;
                SceneGUIManager.Instantiate(Panels.Ticket_ArenaPanel).Refresh();
            }));
        }));
    }

    protected override void OnCreated()
    {
        Instance = this;
        base.OnCreated();
    }

    protected override void OnFirstStep() => ShowLocks();

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    private static int UnlockStage(ConstantType constant) => CDT_ConstantManager.Get(constant).IntValues[0];

    private static string StageText(int stageId) => CDT_CampaignManager.Instance.GetInfo(stageId)?.GetStageText() ?? $"{stageId}";

    private void ShowLocks()
    {
        int[] unlocks = [COINDUNGEON_UNLOCK, CONVERTSTONE_DUNGEON_UNLOCK, ARENA_UNLOCK];
        foreach (var (mark, unlock) in lockMarks.Zip(unlocks))
            mark.SetActive(CurrentStage < unlock);
        foreach (var (text, unlock) in unlockStageTexts.Zip(unlocks))
            text.SetArgs(0, StageText(unlock));
    }

    private static void FetchDungeons(Action open)
    {
        if (Instance is { } page)
            page.OpenTypeForDirty = OpenTypeForDirtyEnum.None;
        NSession.CoSend(new GetCoinDungeonSend().OnReply(progress =>
        {
            User.PktDungeonRecv = progress;
            open();
        }));
    }

    /// <summary>Says why the arena cannot be entered now, if it cannot.</summary>
    private bool RefusesArena()
    {
        if (CurrentStage < ARENA_UNLOCK)
            NoticePanel.Show(ArenaLockedString);
        else if (User.Arena.newPacketData?.isMaintenance == true)
            NoticePanel.Show(ArenaRestingString);
        else
            return false;
        return true;
    }
}
