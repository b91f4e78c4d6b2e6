/*
 * Runs the arena screen from its creation to the start of a battle. The drawing methods read the
 * rivals and rankings from the user's shared Arena record, which request replies fill; Refresh
 * draws everything, while RefreshDeckAndMatches alone serves a change of rivals. A click on a
 * rival leads through OnClick_MatchedEnemy and TryBattleStart to the pre-battle panel, whose
 * finish callback asks the server to begin. Begin then switches the battle type and closes both
 * panels.
 */
using Wyrmspin.Battle;
using Wyrmspin.BattleView;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.User.NUserManager;

namespace Wyrmspin.Screens.Cards;

/// <summary>
/// The arena's screen: the arena deck, the rivals on offer, the rankings, the season quest and what each grade earns. Its
/// opener has fetched the rivals and the rankings; it is made anew for every visit and after every arena battle.
/// </summary>
public sealed partial class Ticket_ArenaPanel : BasicUIPanel
{
    private const int RefreshWaitString = 4495;
    private const int ShopPage = 0;
    private const int TicketTab = 2;

    private static DT_Constant_Info? ARENA_MATCH_RESET;
    /// <summary>
    /// The quest record and its step as they stood when a panel was last created. They are static
    /// because each visit makes a new panel, which compares them with the present quest.
    /// </summary>
    private static PacketDatas.Quest? lastQuestPacket;
    private static int lastQuestStep;

    [Authored] public List<CardInstanceDataUI> userDeckCardList = [];
    [Authored] public List<OtherUserDataUI> matchUserDataUIs = [];
    [Authored] public OtherUserDataUI globalRankerDataUIPrefap = null!;
    [Authored] public OtherUserDataUI socialRankerDataUIPrefap = null!;
    [Authored] public Entity LinkFacebook = null!;
    [Authored] public Entity LoginFacebook = null!;
    [Authored] public QuestInstanceDataUI SeasonQuestDataUI = null!;
    [Authored] public UserDataUI userDataUI = null!;

    public readonly List<OtherUserDataUI> globalRankerDataUI = [];
    public readonly List<OtherUserDataUI> socialRankerDataUI = [];

    /// <summary>The seconds until the rivals may be replaced.</summary>
    public float timer;

    public static Ticket_ArenaPanel? Instance { get; private set; }

    private static NUserManager User => NUserManager.sm_Instance;

    private static NUserManager.ArenaInfo Arena => User.Arena;

    private static NFormationInfo ArenaDeck => User.decks[DeckType.Arena][0];

    private static int RefreshSeconds => (ARENA_MATCH_RESET ??= CDT_ConstantManager.Get(ConstantType.ARENA_MATCH_RESET)).IntValues[0];

    /// <summary>Redraws the deck, the rivals, the rankings and the season quest.</summary>
    public void Refresh()
    {
        RefreshDeckAndMatches();
        SceneGUIManager.SetDataUIList(socialRankerDataUI, Arena.rankingData?.social ?? [], socialRankerDataUIPrefap);
        SceneGUIManager.SetDataUIList(globalRankerDataUI, Arena.rankingData?.global ?? [], globalRankerDataUIPrefap);

        // Both are hidden first, so at most one shows: the link button for an unlinked account,
        // the login button for a linked one signed in by another platform, and neither when
        // Facebook is the login.
        LinkFacebook.SetActive(false);
        LoginFacebook.SetActive(false);
        if (User.linkedPlatforms.ContainsKey(PlatformType.Facebook))
            LoginFacebook.SetActive(SettingManager.LoginPlatform != PlatformType.Facebook);
        else
            LinkFacebook.SetActive(true);
        SeasonQuestDataUI.Refresh(forced: true);
    }

    public void OnClick_MatchResetButton()
    {
        if (timer > 0)
        {
            // The last fraction of a second still counts as one, or the wait would say it ends in 0 s.
            int seconds = Math.Max(1, (int)timer);
            SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.NoticePanel).Init(RefreshWaitString, $"{seconds}");
            return;
        }

        if (!TryClick())
            return;

        NSession.CoSend(new MatchMakingSend().OnReply(reply =>
        {
            Arena.matchPacketData = reply;
            RefreshDeckAndMatches();
            // The wait restarts when the reply arrives, not at the click, so a request without a
            // reply costs no wait.
            timer = RefreshSeconds;
        }));
    }

    public void OnClick_MatchedEnemy(OtherUserDataUI cell, string? command)
    {
        if (cell.Data is not { } rival || !TryClick())
            return;

        // Tests the count held locally; the server's own count replaces it once a battle begins.
        if (User.Item(ItemEnum.PVPTicket).Count <= 0)
        {
            SceneGUIManager.Instantiate(NConstants.sm_Instance.Panels.NeedResourcePanel_ArenaTicket).CheckResource(ItemEnum.PVPTicket);
            return;
        }

        TryBattleStart(cell, rival.deck, revenge: false);
    }

    /// <summary>Shows the rival on the pre-battle panel, whose start begins the battle on the server.</summary>
    public void TryBattleStart(OtherUserDataUI cell, List<ItemData> deck, bool revenge)
    {
        var rival = cell.Data!;
        // Names the rival while the panel is open; the close callback puts m_InvadeInfo back if no
        // battle has started.
        User.MathcedPlayerData = rival;
        // Makes exactly SlotCount entries and keeps positions: surplus records are dropped, while
        // missing ones and those with id 0 become null. Ids 7, 0, 9 give a card, null, a card,
        // then nulls.
        User.m_InvadeInfo.m_Deck =
        [
            .. Enumerable.Range(0, NFormationInfo.SlotCount)
                .Select(deck.ElementAtOrDefault)
                .Select(record => record is { id: not 0 } ? NCardInstance.Create(record) : null),
        ];

        var ready = SceneGUIManager.Instantiate(NConstants.sm_Instance.panels.BattleReadyPanel);
        ready.Init(revenge ? BattleReadyPanel.ReadyType.ArenaRevenge : BattleReadyPanel.ReadyType.Arena, 0);
        ready.invadeEnemyInfo.Init(rival);
        ready.invadeEnemyInfo.Refresh(forced: true);

        bool started = false;
        ready.OnClickCloseCallback = () =>
        {
            // A panel that closes with an animation does so after the start's reply has named the rival of the battle.
            if (!started)
                User.MathcedPlayerData = User.m_InvadeInfo;
            // Stands outside the test above, so the arena deck is sent whether or not a battle has
            // begun.
            NSession.CoSend(new SetDeckSend(ArenaDeck).OnReply(_ => { }));
        };
        ready.OnClickFinishCallback = () =>
        {
            if (ArenaDeck.RefuseIfEmpty())
                return;

            NSession.CoSend(new BeginBattleSend(rival.matchId).OnReply((_, request, reply) =>
            {
                // Must be set before Begin, which closes the panel: the close callback would
                // otherwise replace the rival.
                started = true;
                User.Item(ItemEnum.PVPTicket).Count = reply.arenaTicket;
                Begin(rival, request, ready);
            }));
        };
    }

    /// <summary>Closes this screen and shows the shop's arena tickets.</summary>
    public void MoveToStore()
    {
        ClosePanel();
        SceneEnterMainPanel.instance.IfExists()?.OnClick_ChangeScrollIncdex(ShopPage);
        // A missing shop, or one with fewer than three tabs, leaves the selection as it is.
        SceneEnter_Shop.Instance.IfExists()?.StoreToggleList.ElementAtOrDefault(TicketTab)?.IsOn = true;
    }

    public void OnClickFaceBookSingin() => FacebookLinking.SignInOrLink();

    public void OnClickFBIvite() => FacebookLinking.Invite();

    protected override void OnCreated()
    {
        Instance = this;
        ReloadMailOnNewStep();
        // A new panel starts with the full wait, since its opener has just fetched the rivals.
        timer = RefreshSeconds;
        userDataUI.BindToUser();
        userDataUI.Refresh(forced: true);
        // Asked only while no reply is stored, so later visits do not report the last season
        // again.
        if (Arena.prevRanking is null)
            NSession.CoSend(new PrevRankingSend().OnReply(ShowPreviousSeason));
        RefreshRewardPanel();
        if (Arena.PVPSeasonQuest is { } quest)
            SeasonQuestDataUI.Init(quest);
        // Set even without a quest, because Refresh redraws this widget regardless and
        // DrawSeasonQuest accepts a cell with no data.
        SeasonQuestDataUI.SetRefreshEvent(DrawSeasonQuest);
        base.OnCreated();
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        // Unscaled time keeps the wait independent of the game's speed. The last step may end
        // slightly below 0, which the tests for more than 0 allow.
        if (timer > 0)
            timer -= Time.UnscaledDelta;
    }

    protected override void OnDestroyed()
    {
        // A newer panel may already have taken Instance, and an older one must not clear it.
        if (Instance == this)
            Instance = null;
        base.OnDestroyed();
    }

    private static void Begin(OtherUserInfo rival, BeginBattleSend request, BasicUIPanel ready)
    {
        User.MathcedPlayerData = rival;
        var result = SceneBattleMainPanel.Instance.IfExists()?.OtherUserDataUI;
        result?.Init(rival);
        result?.Refresh(forced: true);
        // Without a live session and enter manager the battle type stays unchanged and both panels
        // remain open.
        if (NSession.sm_Instance.Exists() && NEnterManager.sm_Instance.Exists())
        {
            NBattleGameManager.sm_Instance!.ChangeBattleType(NBattleGameManager.BattleTypeEnum.Arena, request);
            ready.ClosePanel();
            Instance.IfExists()?.ClosePanel();
        }

        // Repeated after the closing calls, so that the rival stays stored whatever their
        // callbacks wrote.
        User.MathcedPlayerData = rival;
    }

    // The season quest advances by itself and pays by mail, which the mailbox has not seen yet.
    private static void ReloadMailOnNewStep()
    {
        var quest = Arena.PVPSeasonQuest;
        // Mail is loaded only if the same record has moved on, as from step 2 at the last visit to
        // 3 now. A first visit or a replaced record has no earlier step to compare and only
        // updates the stored pair.
        if (quest is not null && ReferenceEquals(lastQuestPacket, quest.packetData) && quest.packetData.step != lastQuestStep)
            MailPanel.Instance.IfExists()?.LoadMails();
        (lastQuestPacket, lastQuestStep) = (quest?.packetData, quest?.packetData.step ?? 0);
    }

    private void RefreshDeckAndMatches()
    {
        foreach (var (i, cell) in userDeckCardList.Index())
        {
            // Widgets beyond the deck's size start over at its first slot, so the list may show
            // the deck more than once.
            long id = ArenaDeck.m_Deck[i % NFormationInfo.SlotCount];
            // An id below 1 is an empty slot; it hides the cell, as does an id with no card found.
            var card = id >= 1 ? User.FindCard(id) : null;
            cell.Entity.SetActive(card is not null);
            if (card is null)
                continue;

            cell.Init(card);
            cell.Refresh();
        }

        var matches = Arena.matchPacketData?.matchList ?? [];
        foreach (var (i, cell) in matchUserDataUIs.Index())
        {
            // With three rivals and five cells, the cells at 3 and 4 are hidden; before any reply
            // is stored, all are.
            cell.Entity.SetActive(i < matches.Count);
            if (i >= matches.Count)
                continue;

            cell.Init(matches[i]);
            cell.Refresh(forced: true);
            cell.SetOnClickEvent(OnClick_MatchedEnemy);
        }
    }
}
