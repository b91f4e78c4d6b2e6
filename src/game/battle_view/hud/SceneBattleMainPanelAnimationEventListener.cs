namespace Wyrmspin.BattleView;

/// <summary>Beside the result's animator; it hands the clips' events to the HUD.</summary>
public sealed class SceneBattleMainPanelAnimationEventListener
    : AnimationEventListener<SceneBattleMainPanel, SceneBattleMainPanel.AniEventType>;
