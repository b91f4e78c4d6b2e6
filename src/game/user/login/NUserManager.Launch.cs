/*
 * Checks the table files kept on the device, reports their version and hash to the launcher, and
 * acts on its reply. LogIn runs Launch first; it goes through Obey, then through RenewTables when
 * the reply names a manifest, and loads the tables near the end. Each stage writes its success
 * into an IEnumeratorState<bool> that its caller reads before going on. A path that cannot
 * continue yields to FailLogin or EndLogin, neither of which comes back, so the lines after it can
 * count on success.
 */
using System.Net.Http;
using Wyrmspin.Engine.Net;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using static Wyrmspin.Net.PacketDatas;
using StateType = Wyrmspin.Net.NetworkingNoticePanel.StateType;

namespace Wyrmspin.User;

// The first part of the login: the launcher says where the server is and whether the tables must be renewed.
public sealed partial class NUserManager
{
    private const int DownloadAttempts = 6;
    private const string LauncherFailure = "Please restart the game. (LauncherRecv Fail)";

    private static string ManifestPath => $"{Device.Folders.PersistentData}/meta.json";

    private static string ArchivePath => $"{Device.Folders.PersistentData}/datas.zip";

    private IEnumerator Launch()
    {
        var stored = new IEnumeratorState<bool>();
        var manifest = GetObjectFromFilePath<FileMetaJson>(ManifestPath);
        if (manifest != null)
            yield return CheckStoredTables(manifest, stored);

        ShowInfo("Please wait... (Launcher)");
        // With no manifest or a failed check, both go out empty. stored.result can be true only
        // after CheckStoredTables has run, which needs a manifest, hence manifest!.
        var (version, hash) = stored.result ? (manifest!.Version ?? "", GetHashFromFilePath(ManifestPath)) : ("", "");
        var launcher = new LauncherRecv();
        yield return Demand(new LauncherSend(Market, version, hash), reply => launcher = reply, LauncherFailure);
        yield return Obey(launcher);

        // The renewal has four stages, so the bar's maximum is 4: ShowStep(3), for instance, puts
        // it at 0 + (3 - 1) = 2 of 4.
        allLoginStep = 4;
        ShowStep(1);
        if (launcher.purl != "")
            yield return RenewTables(launcher.purl);

        // Files that failed the check and were not renewed stay unread: the built-in tables serve.
        if ((stored.result || launcher.purl != "") && !CDataManagerNavigator.Instance.OverLaod())
            yield return FailLogin();

        var price = STORE_DAILY_REFRESH.IntValues;
        DailyStoreRefreshPrice = new NItemInstance(new ItemData(id: price[0], count: price[1]));
    }

    private IEnumerator CheckStoredTables(FileMetaJson manifest, IEnumeratorState<bool> state)
    {
        // Steps the check by hand instead of yielding it whole, so that the status line can change
        // between steps; a progress of 42.34 shows as 42.3%.
        for (var check = CheckFileByMetadata(manifest, state); check.MoveNext();)
        {
            ShowInfo($"Please wait... (DataCheck {state.progress:#.0}%)");
            yield return check.Current;
        }
    }

    private IEnumerator Obey(LauncherRecv launcher)
    {
        ShowInfo("Please wait... (LauncherDone)");
        LogEvent("LauncherRecv");
        if (!HasUsableAddresses(launcher))
        {
            Log.Error("The launcher named an address that is not an absolute http or https address.");
            ShowInfo(LauncherFailure);
            yield return FailLogin();
        }

        if (launcher.result == LauncherResult.Checking)
            yield return TurnAway(StateType.System_Maintain, launcher.msg, SignOutToTitle);
        else if (launcher.result == LauncherResult.UpdateAPK)
            yield return TurnAway(StateType.System_Update, launcher.msg, () => LeaveForStore(launcher.purl));
        else
            ConfigManager.ServerUrl = launcher.host;
    }

    /// <summary>
    /// For UpdateAPK purl is the store page; for a normal start it is the table manifest, and empty
    /// means no renewal. Checking uses no address, so none is tested.
    /// </summary>
    private static bool HasUsableAddresses(LauncherRecv launcher) => launcher.result switch
    {
        LauncherResult.Checking => true,
        LauncherResult.UpdateAPK => Transfer.IsWebAddress(launcher.purl),
        _ => Transfer.IsWebAddress(launcher.host) && (launcher.purl == "" || Transfer.IsWebAddress(launcher.purl)),
    };

    /// <summary>
    /// Has no yield of its own, so the notice opens as soon as this is called; the returned
    /// EndLogin then holds the login until onClose leads out.
    /// </summary>
    private static IEnumerator TurnAway(StateType notice, string message, Action onClose)
    {
        NetworkingNoticePanel.Instance!.SetState(notice, message, onClose);
        return EndLogin();
    }

    private static void LeaveForStore(string address)
    {
        OutsideLink.Open(address);
        NApplication.AppQuit();
    }

    /// <summary>
    /// Starts over on each attempt, six at most, and stops at the first that leaves state.result
    /// true.
    /// </summary>
    private IEnumerator RenewTables(string manifestAddress)
    {
        var state = new IEnumeratorState<bool>();
        for (var attempt = 0; attempt < DownloadAttempts && !state.result; attempt++)
            yield return TryDownloadTables(manifestAddress, state);

        if (!state.result)
        {
            ShowInfo("Err : Try download 5time or more");
            yield return FailLogin();
        }

        ShowInfo("Please wait... (File Optimize)");
        yield return ClearFilesInDirectory(Device.Folders.Cache);
    }

    /// <summary>
    /// Leaves at the first stage that fails, with state.result false, which makes RenewTables try
    /// again. Clearing comes first because both downloads are written into PersistentData.
    /// </summary>
    private IEnumerator TryDownloadTables(string manifestAddress, IEnumeratorState<bool> state)
    {
        ShowInfo("Please wait... (File Optimize)");
        yield return ClearFilesInDirectory(Device.Folders.Cache);
        yield return ClearFilesInDirectory(Device.Folders.PersistentData);

        ShowInfo("Please wait... (Resource)");
        ShowStep(1);
        yield return DownLoad(new Transfer(HttpMethod.Get, manifestAddress), ManifestPath, state);
        if (state.result)
            yield return DownloadArchive(GetObjectFromFilePath<FileMetaJson>(ManifestPath), state);
        if (!state.result)
            yield break;

        ShowStep(3);
        yield return UnzipResouces(ArchivePath, state);
        if (!state.result)
            yield break;

        ShowStep(4);
        yield return CheckFileByMetadata(GetObjectFromFilePath<FileMetaJson>(ManifestPath), state);
    }

    private IEnumerator DownloadArchive(FileMetaJson? manifest, IEnumeratorState<bool> state)
    {
        if (manifest?.ZipFilePath is not { } address || !Transfer.IsWebAddress(address))
        {
            Log.Error("The downloaded manifest names no archive at an absolute http or https address.");
            // Still true from the manifest's download; left so, the caller would go on to unzip an
            // archive that was not fetched.
            state.result = false;
            yield break;
        }

        ShowStep(2);
        yield return DownLoad(new Transfer(HttpMethod.Get, address), ArchivePath, state);
        if (state.result && GetHashFromFilePath(ArchivePath) is var hash && hash != manifest.Hash)
        {
            Log.Error($"metaData.Hash({manifest.Hash}) and zipPath hash({hash}) are notmatched");
            state.result = false;
        }
    }
}
