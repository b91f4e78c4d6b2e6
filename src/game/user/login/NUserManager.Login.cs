using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Shell;
using static Wyrmspin.Net.PacketDatas;

namespace Wyrmspin.User;

// The login reads from top to bottom as if nothing could go wrong: a step that fails yields to FailLogin, which never comes back.
public sealed partial class NUserManager
{
    private const float retryTime = 1.2f;

    private Label? infoTxt;
    private Slider? progressBar;
    private int allLoginStep = 1;
    private int nowLoginStep = 1;
    private float stepProgress;

    private static MarketType Market => Enum.Parse<MarketType>(ConfigManager.Config.marketType);

    /// <summary>Takes the player from the title to the lobby with the model filled, or back to a fresh title.</summary>
    public IEnumerator Packet_UserLogin()
    {
        var title = TitleManager.sm_Instance.IfExists();
        (infoTxt, progressBar) = (title?.m_Info, title?.progressBar);
        progressBar.IfExists()?.Entity.SetActive(true);
        (stepProgress, allLoginStep, nowLoginStep, TutorialState) = (0, 1, 0, false);
        ConfigManager.ServerUrl = ConfigManager.Config.serverURL;

        // A login ends with its title, however that is left. One that lived on would send the next title's login back too.
        yield return ((Component?)title ?? this).StartRoutine(LogIn(title));
    }

    public void UpdateSlider()
    {
        if (progressBar.Exists())
            (progressBar.Max, progressBar.Value) = (allLoginStep, stepProgress + (nowLoginStep - 1));
    }

    private IEnumerator LogIn(TitleManager? title)
    {
        yield return Launch();

        ShowInfo("Connect...");
        yield return null;
        yield return SignIn();

        yield return Fetch(2, "Quest", new GetQuestSend(), SetQuests, "Quest Fail");
        if (TutorialState)
            BeginTutorial();
        else
            yield return FetchAccount();

        title?.EnterLobby();
    }

    private IEnumerator FetchAccount()
    {
        yield return Fetch(3, "UserData", new GetUserSend(), reply => SetUser(reply.user), "UserData Fail");
        yield return Fetch(4, "Item", new GetItemSend(), SetItems, "Item Fail", showsDone: false);
        yield return Fetch(5, "Deck", new GetDeckSend(), SetDecks, "DeckFail");
        yield return Fetch(6, "Dragon", new GetDragonSend(), SetCards, "Dragon Fail");
        yield return Demand(new GetByCountDragonsSend(), SetUsedUpCards, "Dragon Fail");
        yield return Fetch(7, "Mail", new GetMailSend(), reply => MailData = reply, "MailFail", showNetNotice: true);
        yield return Fetch(8, "PlunderHistory", new GetPlunderHistorySend(), reply => PlunderHistoryData = reply,
            "PlunderHistory Fail");
        ShowInfo("Done");
        Analytics.LogLogin();
    }

    private IEnumerator Fetch<TSend, TRecv>(
        int step, string name, BaseSendData<TSend, TRecv> request, Action<TRecv> store, string failure,
        bool showsDone = true, bool showNetNotice = false)
        where TSend : BaseSendData<TSend, TRecv>
        where TRecv : class
    {
        ShowStep(step);
        ShowInfo($"Please wait... ({name})");
        return Demand(request, OnReply, failure, showNetNotice);

        void OnReply(TRecv reply)
        {
            ShowStepProgress(1);
            if (showsDone)
                ShowInfo($"Please wait... ({name}Done)");
            LogEvent(typeof(TRecv).Name);
            store(reply);
        }
    }

    /// <summary>A request without which the login cannot go on.</summary>
    private IEnumerator Demand<TSend, TRecv>(
        BaseSendData<TSend, TRecv> request, Action<TRecv> onReply, string failure, bool showNetNotice = false)
        where TSend : BaseSendData<TSend, TRecv>
        where TRecv : class
    {
        var outcome = Ask(request, onReply, showNetNotice);
        yield return outcome;

        if (outcome.IsSuccess)
            yield break;

        ShowInfo(failure);
        yield return FailLogin();
    }

    // When a reply's callback throws, the outcome stays open: the network overlay has taken over and leads to the title.
    private static Outcome Ask<TSend, TRecv>(
        BaseSendData<TSend, TRecv> request, Action<TRecv> onReply, bool showNetNotice = false)
        where TSend : BaseSendData<TSend, TRecv>
        where TRecv : class
    {
        var outcome = new Outcome();
        request.OnFail(() => outcome.IsDone = true).OnReply(reply =>
        {
            onReply(reply);
            outcome.IsDone = outcome.IsSuccess = true;
        });
        NSession.CoSend(request, showNetNotice, ScreenBlock: true);
        return outcome;
    }

    /// <summary>Leaves time to read the status line, and any sanction notice, then signs out and returns to the title.</summary>
    private static IEnumerator FailLogin()
    {
        yield return Wait.Seconds(retryTime);
        while (SanctionPanel.Instance.Exists())
            yield return null;

        SignOutToTitle();
        yield return EndLogin();
    }

    private static void SignOutToTitle() => NSession.sm_Instance.ReturnToTitle(changeAccount: true);

    /// <summary>Waits for what never comes, so that no later step runs.</summary>
    private static IEnumerator EndLogin()
    {
        yield return new Outcome();
    }

    private static void LogEvent(string name)
    {
        Attribution.LogEvent(name);
        Analytics.LogEvent(name);
    }

    private void ShowInfo(string text) => infoTxt.IfExists()?.Text = text;

    private void ShowStep(int step)
    {
        nowLoginStep = step;
        ShowStepProgress(0);
    }

    private void ShowStepProgress(float share)
    {
        stepProgress = share;
        UpdateSlider();
    }

    private sealed class Outcome : IWait
    {
        public bool IsDone { get; set; }

        public bool IsSuccess { get; set; }
    }
}
