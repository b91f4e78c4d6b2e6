using System.Text.Json.Nodes;
using Wyrmspin.Engine.Net;
using Wyrmspin.Net;
using Wyrmspin.Net.Wire;
using Wyrmspin.Shell;
using Wyrmspin.Tables;
using Wyrmspin.UI;
using Wyrmspin.User;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.Game.Tests.Net;

/// <summary>Gives a test a session of its own, a canvas with the overlay, a scripted server and all that is logged.</summary>
public abstract class SessionTest : GameTest
{
    private readonly NSession shared;
    private readonly string sharedUrl;
    private readonly (Debug.LogDel, Debug.LogDel) sharedLogs;
    private readonly Entity canvas;

    protected SessionTest()
    {
        (shared, sharedUrl, sharedLogs) = (NSession.sm_Instance, ConfigManager.ServerUrl, (Debug.Log, Debug.LogError));
        shared.Enabled = false;
        Session = Entity.Spawn("Session").Add<NSession>();
        Session.Entity.Add<TitleCatcher>();
        ConfigManager.ServerUrl = Server.Address;
        Debug.Log = Debug.LogError = message => Logged.Add($"{message}");
        Log.Written += Keep;

        canvas = Entity.Spawn("Canvas");
        canvas.Add<Canvas>();
        canvas.Box.ExtraSize = Screen.Size;
        canvas.Add<SceneGUIManager>();
        Step();
    }

    protected static string DefaultKey => ConfigManager.Config.scrambleKey;

    protected static NetworkingNoticePanel Overlay => NetworkingNoticePanel.Instance!;

    protected static bool SignedIn
    {
        get => NUserManager.sm_Instance.loginState;
        set => NUserManager.sm_Instance.loginState = value;
    }

    protected NSession Session { get; }

    protected List<string> Logged { get; } = [];

    /// <summary>Which callbacks of the requests sent with <see cref="Send"/> have run.</summary>
    protected List<string> Endings { get; } = [];

    protected bool IsBackAtTitle => Session.MoveToSceneStage == NSceneStage.SceneStage_Title;

    protected string? Popup => canvas.GetBelow<NoticePanel>()?.noticeText.Text;

    private protected ScriptedServer Server { get; } = new();

    protected static string Say(int stringId) => CDT_StringManager.Instance.Require(stringId).GetString();

    protected static string Reply(string data, string? key = null) =>
        new JsonObject { ["result"] = "ok", ["data"] = JsonNode.Parse(data)!.AsObject().XorEncrypt(key ?? DefaultKey) }
            .ToJsonString();

    protected static string Refusal(string key) => $$"""{"result":"error","message":"{{key}}"}""";

    /// <summary>Lets time pass, which stands still while a transfer is out.</summary>
    protected static void Pass(double seconds, double frame = 0.1)
    {
        for (int i = 0; i < Math.Round(seconds / frame); i++)
        {
            Assert.True(Transfers.WaitUntilIdle(TimeSpan.FromSeconds(30)));
            Step(1, frame);
        }
    }

    /// <summary>Enough frames for a few requests in a row, and too short a time for the overlay to climb.</summary>
    protected static void Settle() => Pass(0.3, 0.02);

    protected static void Press(Entity dialog, string name) => dialog.Find(name)!.Get<Button>()!.Clicked.Raise();

    protected void Send<TSend, TRecv>(PacketDatas.BaseSendData<TSend, TRecv> request, bool notice = true, bool block = true)
        where TSend : PacketDatas.BaseSendData<TSend, TRecv>
        where TRecv : class
    {
        request.OnReply(_ => Endings.Add("reply"));
        request.OnFail((packet, _) => Endings.Add(packet is null ? "failed" : $"refused {packet.message}"));
        NSession.CoSend(request, notice, block);
    }

    protected override void CleanUp()
    {
        SignedIn = false;
        NSession.ClearPacket();
        Session.Entity.Destroy();
        canvas.Destroy();
        Step();
        Server.Dispose();
        Settle();

        Log.Written -= Keep;
        (NSession.sm_Instance, shared.Enabled, ConfigManager.ServerUrl) = (shared, true, sharedUrl);
        (Debug.Log, Debug.LogError) = sharedLogs;
        (SettingManager.AutoLogin, SettingManager.IsGuestLogin, SettingManager.RefreshToken) = (true, true, "");
    }

    private void Keep(LogLine line) => Logged.Add(line.Text);

    /// <summary>
    /// Puts a load that is never released in place of the title's, which would end the scene that all tests share.
    /// </summary>
    private sealed class TitleCatcher : Component
    {
        protected override void OnLateFrame()
        {
            if (Entity.Get<NSession>()!.MoveToSceneStage == NSceneStage.SceneStage_Title)
                Scenes.LoadInBackground(SceneNumber.Title);
        }
    }
}
