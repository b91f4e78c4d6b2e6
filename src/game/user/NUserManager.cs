using Wyrmspin.Shell;

namespace Wyrmspin.User;

// TODO: the signed-in user's model and the login.
public sealed partial class NUserManager : Component
{
    public static NUserManager sm_Instance = null!;

    public TimerManager timerManager = null!;

    /// <summary>True from the auth reply until the return to the title.</summary>
    public bool loginState;

    public enum DeckType
    {
        None = -1,
        Plunder,
        Arena,
        CoinDungeon,
        Raid,
        StoneDungeon,
        Max,
    }

    public long Spin { get; set; }

    protected override void OnCreated() => (sm_Instance, timerManager) = (this, new TimerManager());

    protected override void OnFrame() => timerManager.Update();

    public sealed class NFormationInfo
    {
        public DeckType DeckType;
        public int idx;
        public int index;
        public List<long> m_Deck = [0, 0, 0, 0, 0];
    }
}
