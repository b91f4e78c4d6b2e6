using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Shell;
using OverlayState = Wyrmspin.Net.NetworkingNoticePanel.StateType;

namespace Wyrmspin.Playtest.Soak;

/// <summary>
/// The soak's player on a line that breaks requests. A fault may cut an activity short, but the player must always find the way
/// back to a lobby at rest with what the screens offer. After a fault that leaves the game in doubt, the next login must bring
/// client and server together, and no request that the game sent again may have been acted on twice.
/// </summary>
internal static class FaultSteps
{
    private const int RestartOneIn = 25;
    private const int MostTries = 6;
    private const int LongestRestartSeconds = 40;

    public static int Restarts { get; private set; }

    public static int Logins { get; private set; }

    public static void PlayToRest(Player player, FaultyLine line, Activity? activity, Random random)
    {
        int injected = line.Injected, inDoubt = line.InDoubt;
        try
        {
            activity?.Play(player, random);
            player.ReturnToLobby();
        }
        catch (PlaytestFailure cut) when (line.Injected > injected)
        {
            Log.Info($"A fault cut the activity short: {cut.Message}");
            FindTheWayBack(player, line);
        }

        Settle(player, line, inDoubt);
        if (random.Next(RestartOneIn) == 0)
            RestartServer(player, line, random);
    }

    public static void ReportCounts(FaultyLine line)
    {
        var faults = line.Counts.Where(count => count.Key != Fault.None).Select(count => $"{count.Key} {count.Value}");
        Report.Line("faults", string.Join(", ", faults));
        Report.Line("lost_bare_replies", string.Join(", ", line.BareLosses));
        Report.Line("ledger", $"{line.Ledger.Taken.Presses} presses in {line.Ledger.Taken.Attempts} attempts");
        Report.Line("server_restarts", Restarts);
        Report.Line("logins_after_doubt", Logins);
    }

    /// <summary>Fails unless the client comes to hold what the server does, signing in again after a fault that leaves doubt.</summary>
    /// <param name="inDoubt">The count of faults in doubt that the last login came after, if it is to be checked too.</param>
    public static void Settle(Player player, FaultyLine line, int? inDoubt = null)
    {
        int since = inDoubt ?? line.InDoubt;

        // A login that a fault in doubt broke too may lack what only a later request would show, such as the arena's season
        // that a garbled reply never started counting down: only a login that goes through whole brings both sides together.
        for (int tries = 1; line.InDoubt > since && tries <= MostTries; tries++)
        {
            since = line.InDoubt;
            SignInAgain(player, line);
        }

        for (int tries = 1; ; tries++)
        {
            // Before the model is compared, which a press acted on twice would also fail, but with less to say.
            ExpectLedgerToBalance(line);
            try
            {
                player.ExpectModelToSettle(SavedAccount.DeckFact);
                break;
            }
            catch (PlaytestFailure) when (line.InDoubt > since && tries < MostTries)
            {
                // A login whose own requests failed leaves the lobby without what they would have brought.
                since = line.InDoubt;
                SignInAgain(player, line);
            }
        }

        ExpectLedgerToBalance(line);
    }

    /// <summary>Fails with the ledger's first finding: a press acted on twice, swallowed, or told otherwise than it went.</summary>
    private static void ExpectLedgerToBalance(FaultyLine line)
    {
        if (line.Ledger.TakeFindings() is [var first, ..] found)
        {
            throw new PlaytestFailure(
                $"The ledger does not balance: {first.Kind}: {first.What}{(found.Length > 1 ? $" (and {found.Length - 1} more)" : "")}");
        }
    }

    /// <summary>As a person in trouble would: the overlay's buttons, the title's, the ways out of every popup.</summary>
    private static void FindTheWayBack(Player player, FaultyLine line)
    {
        for (int tries = 1; ; tries++)
        {
            int injected = line.Injected;
            try
            {
                if (NetworkingNoticePanel.Instance.IfExists()?.State == OverlayState.ReturnToTitle)
                    player.Press($"ReturnToTitlePpopup/{nameof(NetworkingNoticePanel.OnClick_ReturnToTitle)}");
                if (Scenes.Current != SceneNumber.Lobby)
                    EnterLobby(player, line);
                player.ReturnToLobby();
                return;
            }
            catch (PlaytestFailure stuck)
            {
                if (line.Injected == injected || tries == MostTries)
                    throw new PlaytestFailure($"The player is stranded after a fault: {stuck.Message}");
            }
        }
    }

    /// <summary>Stands for a start of the game anew, which only a login follows.</summary>
    private static void SignInAgain(Player player, FaultyLine line)
    {
        Logins++;
        Log.Info("Signing in again after a fault that leaves the game in doubt.");
        SignInAgain(player, line, meanwhile: null);
    }

    /// <summary>Signs in again with the account changed meanwhile, as the line lets it.</summary>
    public static void SignInAgain(Player player, FaultyLine line, Action? meanwhile)
    {
        NSession.sm_Instance.ReturnToTitle(changeAccount: false);
        player.WaitForScene(SceneNumber.Title);
        meanwhile?.Invoke();
        EnterLobby(player, line);
    }

    /// <summary>A login that a fault breaks returns to the title, where the player signs in again.</summary>
    public static void EnterLobby(Player player, FaultyLine line)
    {
        for (int tries = 1; ; tries++)
        {
            int injected = line.Injected;
            try
            {
                // A failed login forgets the account, and the title then waits for the player to sign in by hand. It shows
                // that offer only once its providers are ready, which a game just started may not be yet.
                player.WaitUntil(() => Scenes.Current == SceneNumber.Lobby || OffersSignIn(), what: "a login, or the title's offer to sign in");
                if (OffersSignIn())
                {
                    player.Press(nameof(TitleManager.TouchScreen));
                    player.Press("btn_guest");
                }

                player.EnterLobby();
                return;
            }
            catch (PlaytestFailure stuck)
            {
                if (line.Injected == injected || tries == MostTries)
                    throw new PlaytestFailure($"The player cannot sign in after a fault: {stuck.Message}");
                Log.Info($"A fault broke the login: {stuck.Message}");
            }
        }
    }

    private static bool OffersSignIn() => Scenes.Current == SceneNumber.Title && Sight.Shows("TouchPrompt");

    /// <summary>
    /// The game plays on meanwhile, and finds the server gone. What the client at rest held, the server had confirmed, and it
    /// must all be there after the restart.
    /// </summary>
    private static void RestartServer(Player player, FaultyLine line, Random random)
    {
        Restarts++;
        string[] confirmed = [];
        player.Run.WithServerDown(() =>
        {
            line.GoDown();
            confirmed = SavedAccount.ModelFacts();
            player.Wait(random.Next(1, LongestRestartSeconds));
        });
        string[] lost = [.. confirmed.Except(SavedAccount.ServerFacts()).Where(IsKeptByServer)];
        line.ComeUp();

        Player.Expect(lost.Length == 0, $"the server to keep over its restart {string.Join(", ", lost)}");
        Settle(player, line);
    }

    /// <summary>Whether the server keeps a fact as the client last saw it; mails and decks the client learns of only later.</summary>
    public static bool IsKeptByServer(string fact) =>
        !fact.StartsWith(SavedAccount.MailFact, StringComparison.Ordinal) && !fact.StartsWith(SavedAccount.DeckFact, StringComparison.Ordinal);
}
