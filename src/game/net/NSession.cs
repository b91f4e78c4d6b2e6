namespace Wyrmspin.Net;

// TODO: the request queue, the heartbeat and the return to the title.
public sealed class NSession : Component
{
    public static NSession sm_Instance = null!;

    public string PushToken = "";
    public NSceneStage m_CurrentSceneStage;

    public bool IsSendSendWebRequest() => false;

    public IEnumerator FlushPacketCo()
    {
        yield return null;
    }

    protected override void OnCreated() => sm_Instance = this;
}
