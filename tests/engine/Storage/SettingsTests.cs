/*
 * Checks that settings outlive a restart, what becomes of a damaged or unwritable file, and which
 * links reach the system. Tests write through the static Settings, let frames pass with Step, and
 * call Restart before reading back. Faults are staged on the disk under Folders, or through a Host
 * whose link opener the test controls.
 */
using Wyrmspin.Engine.Storage;

namespace Wyrmspin.Engine.Tests.Storage;

public sealed class SettingsTests : EngineTest
{
    [Fact]
    public void Values_save_themselves_and_secrets_are_not_in_the_clear()
    {
        // The two keys differ only in case and must keep separate values. Nothing here calls Save,
        // so the values have to reach the file without it.
        Settings.SetInt("Bet", 3);
        Settings.SetFloat("BET", 1.2f);
        Settings.SetProtected("Key", "hunter2");
        // Written as plain text but read through GetProtected, which must also accept a value that
        // was never sealed.
        Settings.SetText("Old", "plain");
        Step();
        Restart();

        Assert.Equal((3, 1.2f, "hunter2", "plain"),
            (Settings.GetInt("Bet"), Settings.GetFloat("BET"), Settings.GetProtected("Key"), Settings.GetProtected("Old")));
        Assert.DoesNotContain("hunter2", File.ReadAllText(Folders.SettingsFile));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Folders.KeyFile));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Bet\": \"3")]
    [InlineData("{\"Key\": \"sealed:AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA\"}")]
    public void A_damaged_file_is_set_aside_and_never_overwritten(string damaged)
    {
        // The second round shows that setting a file aside does not replace the copy from the
        // first.
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(Folders.SettingsFile, damaged);
            Restart();
            Assert.False(Settings.Has("Key"));
            Settings.SetProtected("Key", "new");
            Step();
            Settings.Save();
        }

        Assert.Equal([damaged, damaged], Directory.GetFiles(Folders.Root, "*.damaged-*").Select(File.ReadAllText));
    }

    // The frame hands its values to a worker, and the main thread hears of a failure and tries again a few seconds later.
    [Fact]
    public void A_save_that_fails_is_logged_and_tried_again()
    {
        // A directory under the draft's name makes writing a file there fail.
        string draft = Folders.SettingsFile + ".new";
        Directory.CreateDirectory(draft);
        Settings.SetInt("Bet", 3);
        Step();
        Settings.Save();
        Assert.Contains(TakeErrors(), error => error.StartsWith("The settings could not be saved", StringComparison.Ordinal));

        Directory.Delete(draft);
        Step(frames: 2, seconds: 6);
        Restart();
        Assert.Equal(3, Settings.GetInt("Bet"));
    }

    [Theory]
    [InlineData("https://example.com/terms", true)]
    [InlineData("mailto:help@example.com?subject=Hello%20there", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    public void Only_web_and_mail_links_are_opened(string address, bool opened)
    {
        Assert.Equal(opened, Device.OpenLink(address));
        Assert.Equal(opened ? 1 : 0, Device.OpenedLinks.Count);
    }

    [Fact]
    public async Task A_link_that_the_system_could_not_open_is_told_on_the_game_thread()
    {
        Action? fail = null;
        // The opener only keeps its failure callback, so that the test can call it later from a
        // pool thread.
        GameLoop.Start(new Host(Folders) { Clock = Clock, OpenLink = (_, failed) => fail = failed });
        Uri? told = null;
        int toldOn = 0;

        Assert.True(Device.OpenLink("https://example.com/terms", link => (told, toldOn) = (link, Environment.CurrentManagedThreadId)));
        await Task.Run(() => fail!());
        Assert.Null(told);
        // Read after the await, which may resume on another thread: the steps below run on this
        // one, and so must the callback.
        int thread = Environment.CurrentManagedThreadId;
        Step(2);

        Assert.Equal(("https://example.com/terms", thread), (told?.OriginalString, toldOn));
    }
}
