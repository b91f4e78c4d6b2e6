using Wyrmspin.Screens.Cards;

namespace Wyrmspin.Screens.Lobby;

/// <summary>The frame around the lobby's pages.</summary>
public sealed class SceneEnterMainPanel : Component
{
    public static SceneEnterMainPanel? instance;

    [Authored] public UI.MagneticScrollRect mainScroll = null!;
    [Authored] public StageDataUI paytable = null!;

    [Authored] public Entity? submenuAlarm;
    [Authored] public List<Entity> QuestRedDotList = [];
    [Authored] public List<Engine.Animation.Animator> WaveTimeRewardBoxs = [];

    public Engine.Animation.Animator? MenuPanelAnimator => null;

    // TODO: the boss battle, and the idle reward's chest that bounces.
    public void OnClickBTN_BossBattle() { }

    public void WaveEffRechedRewardBox() { }

    // TODO: ask for the spins and the events.
    public void SendRuletteDataPacket(bool onInitGame) { }

    // TODO: the lobby's buttons, with a red dot on those that have a quest to claim.
    public void RefreshRedDot() { }

    protected override void OnCreated() => instance = this;
}
