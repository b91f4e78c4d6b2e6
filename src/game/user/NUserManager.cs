using Wyrmspin.Shell;

namespace Wyrmspin.User;

// TODO: the signed-in user's model and the login.
public sealed partial class NUserManager : Component
{
    public static NUserManager sm_Instance = null!;

    public TimerManager timerManager = null!;

    public long Spin { get; set; }

    protected override void OnCreated() => (sm_Instance, timerManager) = (this, new TimerManager());

    protected override void OnFrame() => timerManager.Update();
}
