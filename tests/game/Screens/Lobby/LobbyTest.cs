using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Game.Tests.User;
using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.UI;

namespace Wyrmspin.Game.Tests.Screens.Lobby;

/// <summary>Gives a test the main panel without any page. It is disabled, so nothing of its start happens by itself.</summary>
public abstract class LobbyTest : UserTest
{
    protected LobbyTest()
    {
        User.CampaignWaveData.SetDataFromClearedData(1, 0, 0);
        var template = new LobbyFrame().Main;
        template.Enabled = false;
        Main = SceneGUIManager.Instantiate(template);
    }

    protected static TimerManager Timers => TimerManager.Instance;

    protected SceneEnterMainPanel Main { get; }

    /// <summary>A date as the server writes it.</summary>
    protected static string In(double minutes) => $"{TimerManager.NowServerUTCTime.AddMinutes(minutes):O}";

    protected static double? MinutesTo(TimerManager.TimerType type) =>
        Timers.GetTimer(type) is { } timer ? Math.Round((timer.TargetTime - TimerManager.NowServerUTCTime).TotalMinutes) : null;
}
