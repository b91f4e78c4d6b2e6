using System.Text;
using Wyrmspin.Engine.Storage;
using Wyrmspin.Net;
using Wyrmspin.Playtest.Playing;
using Wyrmspin.Shell;

namespace Wyrmspin.Playtest.Scenarios.Login;

/// <summary>Notes every credential that the game holds, frame by frame, so that the install can be searched for them.</summary>
internal sealed class SecretWatch : Component
{
    private readonly Dictionary<string, string> kindBySecret = [];

    public static SecretWatch Start()
    {
        var entity = Entity.Spawn(nameof(SecretWatch));
        entity.Add<NDontDestroy>();
        return entity.Add<SecretWatch>();
    }

    /// <summary>Searches every file: logs, settings and database.</summary>
    public void ExpectNoneInTheClear()
    {
        Player.Expect(kindBySecret.Values.Distinct().Count() == 3, "to have seen a guest key and both kinds of token");
        Settings.Save();

        // The empty lock file is the only one that may not be opened.
        var files = new DirectoryInfo(Device.Folders.Root).GetFiles("*", SearchOption.AllDirectories);
        foreach (var file in files.Where(file => file.Length > 0))
        {
            using var reader = new StreamReader(file.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1);
            string content = reader.ReadToEnd();
            foreach (var (secret, kind) in kindBySecret)
                Player.Expect(!content.Contains(secret), $"no {kind} in {file.Name}");
        }
    }

    protected override void OnLateFrame()
    {
        Note(SettingManager.GuestPlatformKey, "guest key");
        Note(SettingManager.RefreshToken, "refresh token");
        Note(NSession.sm_Instance.IfExists()?.AccessToken, "access token");
    }

    private void Note(string? secret, string kind)
    {
        if (secret is { Length: > 0 })
            kindBySecret[secret] = kind;
    }
}
