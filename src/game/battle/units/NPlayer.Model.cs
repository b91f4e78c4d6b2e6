using Wyrmspin.BattleView;

namespace Wyrmspin.Battle;

// TODO: the model and the effects on its looks.
public partial class NPlayer
{
    public bool m_xNeg;
    public bool m_UseTimeScale = true;
    public bool m_DestroyOnDeath;
    public DragonAnimationEventListener? AniEventListener;

    public void SetFlash(Color color, float seconds) { }

    public void ClearZeroTimeUpdater() { }

    public void SetGrayShader() { }

    public void RecoverShader() { }

    public void SetBurnModel(float duration) { }

    private void ShowModel(string path) { }

    private void UpdateLooks() { }
}
