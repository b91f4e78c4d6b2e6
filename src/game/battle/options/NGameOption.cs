using Wyrmspin.Net;
using static Wyrmspin.Shell.Data_Constant;

namespace Wyrmspin.Battle;

/// <summary>Switches for the way battles play. All start off.</summary>
public sealed class NGameOption : Component
{
    public static NGameOption? sm_Instance;

    /// <summary>Stops game time, and lets it go on at the pace of the current scene stage.</summary>
    public bool GamePause
    {
        get;
        set
        {
            field = value;
            bool isInBattle = NSession.sm_Instance.CurrentStage == NSceneStage.SceneStage_BattleGame;
            NSession.TimeScale = value ? 0 : isInBattle ? GameAcceleration : GameSetting.DefAcceleration;
        }
    }

    public bool AutoSkill { get; set; }

    public bool GameRepeat { get; set; }

    public bool Acceleration { get; set; }

    public float GameAcceleration => (Acceleration ? GameSetting.Acceleration : GameSetting.DefAcceleration)
        + (NBattleGameManager.sm_Instance?.HiperAccelerationTime > 0 ? GameSetting.AddUltiAcceleration : 0);

    public void SetAutoSkill(bool autoSkill) => AutoSkill = autoSkill;

    protected override void OnCreated() => sm_Instance = this;

    protected override void OnDestroyed() => sm_Instance = null;
}
