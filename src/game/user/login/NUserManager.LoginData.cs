/*
 * Copies the server's replies into the player model, or builds the tutorial's starting state in
 * their place. LogIn picks the path: BeginTutorial when TutorialState is set, otherwise
 * FetchAccount, whose requests hand their replies to SetUser, SetItems, SetDecks and SetCards in
 * that order. A setter that throws leaves its request's outcome open, so the login does not reach
 * the next step.
 */
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;
using static Wyrmspin.Tables.CDT_ConstantManager.SpinCharge;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.User;

// How the login's replies fill a cleared model.
public sealed partial class NUserManager
{
    private const int TutorialSpins = 30;
    private const float TutorialBattleSpeed = 1.2f;

    private static readonly long[] TutorialCards = [120001, 420003];

    /// <summary>The state in which the first tutorial begins. The server knows nothing of it.</summary>
    public void SetTutorialData()
    {
        (Level, levelPaid, Exp, Coin, Spin) = (1, 1, 0, 0, TutorialSpins);
        // Ids 1 and 0 differ, so the campaign stands at stage 1 with one wave cleared; WaveRound
        // becomes 2 if the stage has more waves.
        CampaignWaveData.SetDataFromClearedData(cleardWaveID: 1, clearedBossID: 0, clearedWaveRound: 1);

        var formation = decks[DeckType.Plunder][0];
        (formation.idx, formation.m_Deck) = (0, [.. TutorialCards, 0, 0, 0]);
        // Goes through SetCards like a server reply, so both paths register cards the same way.
        SetCards(new GetDragonRecv { dragons = [.. TutorialCards.Select(id => new ItemData(id, count: 0) { level = 1 })] });
        // The tutorial skips FetchAccount and its mail request, so MailData gets an empty reply
        // here.
        MailData = new GetMailRecv();
    }

    public void SetUser(UserData user)
    {
        ServerDate.Sync(user.nowtime);
        m_Betting = SettingManager.SlotBetting;
        Arena.SetTimer();

        Debug.Log($"Talvenor logind Data ukey : {user.ukey}");
        ukey = SettingManager.LastUserUkey = user.ukey;
        ADManager.Instance.SetUserID(ukey);
        (NickName, Level, levelPaid, Exp) = (user.nickname, user.level, user.level, user.exp);

        // With campaignId 5 and campaignBossId 5 the player moves to wave 1 of stage 6, if there
        // is one; with boss id 4 and wave 3 the stage stays 5, with three waves cleared.
        CampaignWaveData.SetDataFromClearedData(user.campaignId, user.campaignBossId, user.campaignWave);
        WaveMoneyTime = ServerDate.ParseDone(user.campaignMoneyRewardtime);
        (Roulette.Step, Roulette.Playtime) = (user.dailyRouletteStep, ServerDate.ParseDone(user.dailyRoulettePlaytime));
        (RaidStage, gachaPoint, CardInventory.InventorySize) = (user.raidStage, user.gachaPoint, user.dragonMaxSize);
        (dailyStoreRefreshCount, dailyStoreVideoReFreshCount) = (user.dailyRefreshCount, user.dailyAdRefreshCount);
        dailyMainVideoRewardCount = user.dailyAdCount;

        // Balances go first: StartTimers compares the Spin set here with the maximum.
        SetBalances(user);
        StartTimers(user);
    }

    /// <exception cref="ArgumentException">The reply names an item twice, or one that the user record carries.</exception>
    public void SetItems(GetItemRecv reply)
    {
        foreach (var record in Entries(reply.items))
            ItemInventory.Add(record.id, new NItemInstance(record));
    }

    /// <summary>
    /// Fills formations that decks already holds, found by type and typeIdx, so one must exist for
    /// each deck in the reply.
    /// </summary>
    public void SetDecks(GetDeckRecv reply)
    {
        foreach (var deck in Entries(reply.decks))
        {
            var formation = decks[(DeckType)deck.type][deck.typeIdx];
            formation.idx = deck.idx;
            formation.m_Deck = [deck.dragonId1, deck.dragonId2, deck.dragonId3, deck.dragonId4, deck.dragonId5];
        }

        // The index comes from the settings and may point past the decks there are now; with 3
        // decks, 3 or more falls back to 0.
        if (SettingManager.SelecetecPlunderIndex >= decks[DeckType.Plunder].Count)
            SettingManager.SelecetecPlunderIndex = 0;
    }

    public void SetCards(GetDragonRecv reply)
    {
        foreach (var card in Entries(Entries(reply.dragons).Select(NCardInstance.Create)))
            AddCardInstOnLogin(card);

        ResetToken();
    }

    private void BeginTutorial()
    {
        SettingManager.AutoDeck = true;
        SettingManager.SelecetecPlunderIndex = 0;
        SettingManager.BattleSpeed = TutorialBattleSpeed;
        SetTutorialData();
    }

    private void SetBalances(UserData user)
    {
        (Spin, Coin, TotalGem) = (user.spin, user.money, user.gem + user.freeGem);
        (RaidTicket.Count, RuneDusty.Count, DragonPotion.Count) = (user.raidTicket, user.runeDusty, user.dragonPotion);
        Item(ItemEnum.Key).Count = user.coinKey;
        Item(ItemEnum.DungeonKeyB).Count = user.stoneKey;
        Item(ItemEnum.RuneStoneA).Count = user.runeStoneA;
        Item(ItemEnum.RuneStoneB).Count = user.runeStoneB;
        Item(ItemEnum.RuneStoneC).Count = user.runeStoneC;
    }

    private void StartTimers(UserData user)
    {
        // A full or overfull balance gets no charge timer. Otherwise the next spin is due one
        // charge time after spinGentime.
        if (Spin < ConstSPIN_CHARGE_MAX)
        {
            var nextCharge = ServerDate.ParseDone(user.spinGentime) + ConstSPIN_CHARGE_TIME;
            timerManager.AddTimer(new Timer(TimerManager.TimerType.Spin, nextCharge, TimerManager.SpinTimerSet));
        }

        var nextVideo = ServerDate.ParseDue(user.nextAdViewTime, MainVideoRewardPopup.Interval);
        timerManager.AddTimer(new Timer(TimerManager.TimerType.MainVideoRewardTimer, nextVideo, finishAction: null));
    }
}
