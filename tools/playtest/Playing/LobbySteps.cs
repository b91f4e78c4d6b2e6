using Wyrmspin.Battle;
using Wyrmspin.Net;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Server.Storage;
using Wyrmspin.Shell;
using Wyrmspin.Slot;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Playing;

/// <summary>The ways into, through and back to the lobby, which the tour, the soak and the scenarios share.</summary>
public static class LobbySteps
{
    /// <summary>Long enough for a battle that goes to its round limit.</summary>
    private const double LongestWayBack = 600;

    /// <summary>Some things come a moment after their cause, such as the coins of a spin or the chest behind a popup.</summary>
    private const double QuietSeconds = 1;

    private const int FramesBetweenLooks = 6;
    private const int SettlingTries = 4;

    /// <summary>
    /// The names of the controls that lead out of a popup, a screen or a battle, tried in this order. A panel that is left in
    /// another way adds its control here.
    /// </summary>
    private static readonly string[] WaysOut =
    [
        "OK",
        "Close",
        "OnClick_OpenChest",
        "btn_Close",
        "OnClick_OpenAll",
        "Offers/Dragon",
        "Offers/Item",
        "Keep",
        "btn_holdSpin",
        "WheelCollect",
        "Sort menu",
    ];

    /// <summary>A point beside every control.</summary>
    private static readonly Vec2 Margin = new(1, Screen.Height / 2f);

    private static SceneEnterMainPanel? Main => SceneEnterMainPanel.instance.IfExists();

    extension(Player player)
    {
        /// <summary>
        /// Waits for the lobby after a start or a return to the title, and dismisses whatever greets the player.
        /// </summary>
        public void EnterLobby()
        {
            player.WaitForScene(SceneNumber.Lobby);
            player.ReturnToLobby();
        }

        /// <summary>Signs in anew, as after a restart.</summary>
        /// <param name="meanwhile">Runs on the title, where <see cref="SavedAccount.Edit"/> can change the account.</param>
        public void SignInAgain(Action? meanwhile = null)
        {
            NSession.sm_Instance.ReturnToTitle(changeAccount: false);
            player.WaitForScene(SceneNumber.Title);
            meanwhile?.Invoke();
            player.EnterLobby();
        }

        /// <summary>Starts the game, whose first login makes the account, and signs in again with the account arranged.</summary>
        internal void BeginWith(Action<Account> arrange)
        {
            player.Boot();
            player.EnterLobby();
            player.SignInAgain(() => SavedAccount.Edit(arrange));
        }

        /// <summary>Clears the way, and presses an entry of the top bar's menu.</summary>
        public void OpenFromMenu(string entry)
        {
            player.ClearPopups();
            player.Press("Menu");
            player.Press($"Submenu/{entry}");
        }

        /// <summary>Presses a page's tab and waits until the page has arrived.</summary>
        public void GoTo(LobbyPage page)
        {
            // A press is dropped while a request is out, and the waves send one every few seconds.
            player.WaitUntil(() =>
            {
                if (Main!.mainScroll.GetCenter() == Main.scrollObjects[(int)page])
                    return !Main.mainScroll.IsScroll;
                if (Main.mainScroll.IsScroll)
                    return false;

                // Such as the celebration of a level that the last activity has earned.
                if (Cover() is not null || !Main.mainScroll.Enabled)
                    player.ClearPopups();
                player.Press($"{page}Tab");
                return false;
            }, what: $"the {page} page arrives");
        }

        /// <summary>
        /// Closes every popup, sees battles and spins to their end, and stops on the slot page when nothing is under way any
        /// more.
        /// </summary>
        public void ReturnToLobby()
        {
            player.ClearPopups();
            if (Main!.mainScroll.GetCenter() == Main.scrollObjects[(int)LobbyPage.Slot])
                return;

            player.GoTo(LobbyPage.Slot);
            player.ClearPopups();
        }

        /// <summary>Fails unless the client comes to hold what the server does. Coins in flight get a moment to land.</summary>
        public void ExpectModelToSettle(params string[] ignored)
        {
            ignored = [.. ignored, SavedAccount.MailFact];
            for (int tries = 0; tries < SettlingTries && SavedAccount.Differences(ignored).Length > 0; tries++)
            {
                // The server catches up with the time only when it is asked something.
                NSession.CoSend(new PacketDatas.HeartBeatSend(flag: false), showNetNotice: false, ScreenBlock: false);
                player.ClearPopups();
            }

            SavedAccount.ExpectModelToMatch(ignored);
        }

        /// <summary>As <see cref="ReturnToLobby"/>, but stays on whichever page shows.</summary>
        /// <param name="until">Stops early, at a popup that is to stay.</param>
        public void ClearPopups(Func<bool>? until = null)
        {
            double deadline = Time.Unscaled + LongestWayBack;
            for (double quietSince = Time.Unscaled; until?.Invoke() != true;)
            {
                if (Unrest() is { } why)
                {
                    Player.Expect(Time.Unscaled < deadline, $"the lobby to come to rest, but {why}");
                    if (WayOut() is { } point)
                        player.PressAt(point);
                    quietSince = Time.Unscaled;
                }
                else if (Time.Unscaled - quietSince >= QuietSeconds && !NSession.sm_Instance.IsSendSendWebRequest())
                {
                    return;
                }

                player.Wait((double)FramesBetweenLooks / GameLoop.FramesPerSecond);
            }
        }
    }

    /// <summary>What keeps the lobby from being at rest; none when it is.</summary>
    private static string? Unrest()
    {
        if (Main is not { } main)
            return $"scene {Scenes.Current} shows";
        if (NBattleGameManager.BattleType is not (NBattleGameManager.BattleTypeEnum.Wave or NBattleGameManager.BattleTypeEnum.None))
            return $"a {NBattleGameManager.BattleType} battle stands at {NBattleGameManager.sm_Instance!.BattleGameStep}";
        if (Cover() is { } cover)
            return cover;
        return Busy().FirstOrDefault(state => state.IsSo).What;

        (bool IsSo, string What)[] Busy() =>
        [
            (!main.IsGreetingOver, "the login's popups have not ended"),
            (Tutorial.ActiveTutorial.Exists(), "a tutorial runs"),
            (main.mainScroll.IsScroll, "the pages move"),
            (!main.mainScroll.Enabled, "the wheel holds the pages"),
            (SceneEnter_Slotmachine.instance.IfExists()?.State == SceneEnter_Slotmachine.StateType.Hold, "the auto-spin runs"),
            (NSlotGameManager.sm_Instance.IfExists()?.IsRolling() == true, "the reels turn"),
            (CutsceneManager.Instance.IfExists()?.CutSceneAction is not null, "a spin awaits its follow-up"),
            (EventManager.EventEffectStack.Count > 0, "an event's effect is queued"),
            (NUserManager.sm_Instance.expState != NUserManager.ExpUpState.Non, "the experience rises"),
        ];
    }

    /// <summary>Where to press to leave what shows; none when nothing can be left.</summary>
    internal static Vec2? WayOut()
    {
        if (TutorialSteps.Tap() is { } tutorial)
            return tutorial;

        var named = WaysOut.SelectMany(Sight.All).FirstOrDefault(control => Sight.Obstacle(control) is null);

        // What has no such control goes away, or on, at a tap anywhere.
        return named is not null ? Sight.PointOn(named) : Cover() is null ? null : Margin;
    }

    /// <summary>Why the page bar is out of reach, if it shows at all.</summary>
    private static string? Cover() =>
        Sight.All("SlotTab") is [var tab, ..] && !NSession.sm_Instance.IsSendSendWebRequest() ? Sight.Obstacle(tab) : null;
}
