/*
 * Covers what a sanctioned player meets: the reason on the panel, the support mail it opens and
 * the way back to the title when the sanction query fails. The theories fill the panel or the
 * player instance directly, while the last test prepares a refusal before the token arrives.
 * CleanUp resets the identity fields, which sit on a static instance.
 */
using Wyrmspin.Game.Tests.Net;
using Wyrmspin.Net;
using Wyrmspin.Platform;
using Wyrmspin.Shell;
using Wyrmspin.User;

namespace Wyrmspin.Game.Tests.Platform;

public sealed class SanctionTests : SessionTest
{
    private static NUserManager Player => NUserManager.sm_Instance;

    /// <summary>
    /// A number after "table" is looked up, with or without the colon; a bare number is not. An
    /// unknown number, or one of twenty digits that no long can hold, leaves the text as sent
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData("table: 31009", "Notice")]
    [InlineData("table31009", "Notice")]
    [InlineData("31009", "31009")]
    [InlineData("unacceptable name", "unacceptable name")]
    [InlineData("table:99999999", "table:99999999")]
    [InlineData("table:99999999999999999999", "table:99999999999999999999")]
    public void AReasonIsShownAsSentUnlessItNamesAString(string reason, string shown)
    {
        var panel = new SanctionPanel { SanctionText = new Entity().Add<Label>() };

        panel.Init(new PacketDatas.GetSanctionRecv { reason = reason, endDate = "1 May" });

        Assert.EndsWith($"Reason: {shown}\nUntil: 1 May", panel.SanctionText.Text);
    }

    [Theory]
    [InlineData("", PlatformType.Guest, "abc", "BA7816BF8F01CFEA (Guest)")]
    [InlineData("", PlatformType.Apple, "a+b&cc=d", "a+b&cc=d (Apple)")]
    [InlineData("10000001", PlatformType.Guest, "abc", "10000001")]
    public void TheSupportMailNamesThePlayerButNeverAGuestsKey(string ukey, PlatformType platform, string key, string named)
    {
        (Player.ukey, Player.mainPlatformType, Player.mainPlatformKey) = (ukey, platform, key);

        new SanctionPanel().OnClickButton_Support();

        // A raw & in the key "a+b&cc=d" would start a further mail field and give a third part,
        // which Assert.Single refuses.
        string[] parts = Device.OpenedLinks[^1].OriginalString.Split('&');
        Assert.Equal("mailto:support@example.com?subject=Wyrmspin%20support%20request", parts[0]);
        Assert.StartsWith($"body=Player ID: {named}\nGame version: ", Uri.UnescapeDataString(Assert.Single(parts[1..])));
    }

    [Fact]
    public void AFailedSanctionQueryLeadsToATitleThatWaitsForATouch()
    {
        Server.Open();
        Server.Answer(Refusal("unlisted"));

        new TitleManager().OnReceiveToken(new PacketDatas.TokenRecv { IsSanction = true });
        Settle();

        Assert.Equal((true, false), (IsBackAtTitle, SettingManager.AutoLogin));
    }

    protected override void CleanUp()
    {
        (Player.ukey, Player.mainPlatformType, Player.mainPlatformKey) = ("", PlatformType.Guest, "");
        base.CleanUp();
    }
}
