using Wyrmspin.Engine.Animation;

namespace Wyrmspin.Battle;

// Every parameter that the battle sets on a unit's model goes through here.
public partial class NAiBase
{
    private const string SkillParameter = "skill_Idx";
    private const string DeathFinishParameter = "deathfinish";

    /// <summary>The last value of each parameter that was written while there was no model.</summary>
    private readonly Dictionary<string, float> heldBack = [];

    private Routine? waitForModel;

    public List<Animator> m_Animators { get; private set; } = [];

    /// <summary>Gathers the animators below the unit.</summary>
    public virtual void InitAi()
    {
        m_Animators = Entity.GetAllBelow<Animator>();
        if (m_Animators.Count == 0)
            return;

        foreach (var (name, value) in heldBack)
            WriteParameter(name, value);
        heldBack.Clear();
    }

    public void ClearAnimators() => m_Animators = [];

    public void AniState_Integer(string name, int value) => WriteParameter(name, value);

    public void AniState_Float(string name, float value) => WriteParameter(name, value);

    public void AniState_Bool(string name, bool value) => WriteParameter(name, value ? 1 : 0);

    public void AniState_Trigger(string name) => WriteParameter(name, 1);

    /// <summary>The first value other than 0 that any of the animators holds.</summary>
    public int AniState_Integer(string name)
    {
        foreach (var animator in m_Animators)
        {
            if (IsActive(animator) && animator.GetInt(name) is not 0 and var value)
                return value;
        }

        return 0;
    }

    public float AniState_Float(string name) => m_Animators.Find(IsActive)?.GetFloat(name) ?? 0;

    public bool AniState_Bool(string name) => m_Animators.Find(IsActive)?.GetBool(name) ?? false;

    public void SetAniSacle(float scale)
    {
        foreach (var animator in m_Animators)
        {
            if (IsActive(animator))
                animator.Speed = MathF.Max(scale, 0);
        }
    }

    public void AniState_Social(int value) => AniState_Integer("social_Idx", value);

    public void AniState_Stand(int value) => AniState_Integer("stand", value);

    public void AniState_Speed(float value) => AniState_Float("speed", value);

    public void AniState_Death(bool value) => AniState_Bool("death", value);

    public void AniState_Damage() => AniState_Trigger("damage");

    public void AniState_Stun(bool value) => AniState_Integer("damage_Idx", value ? 2 : 0);

    /// <summary>Plays a skill's clip, or with 0 stops it. A number that the card has no skill for is ignored.</summary>
    public void AniState_Skill(int value)
    {
        if (value <= 0 || m_Player.CardInst?.DTData.ExistAnim(value) == true)
            AniState_Integer(SkillParameter, value);
    }

    /// <summary>Whether a skill's clip is playing.</summary>
    public bool IsSkillSync() => AniState_Integer(SkillParameter) > 0;

    public void SyncStop() => AniState_Skill(0);

    public void StopSkillSync()
    {
        SyncStop();
        OnPostSkill(ActiveSkillData);
    }

    private static bool IsActive(Animator animator) => animator.Exists() && animator.Entity.ActiveInScene;

    private void StopClips()
    {
        AniState_Social(0);
        SyncStop();
    }

    // An animator keeps parameters of every kind as numbers.
    private void WriteParameter(string name, float value)
    {
        if (m_Animators.Count == 0)
            HoldBack(name, value);

        foreach (var animator in m_Animators)
        {
            if (IsActive(animator) && animator.Enabled)
                animator.SetFloat(name, value);
        }
    }

    private void HoldBack(string name, float value)
    {
        if (!Entity.ActiveInScene)
            return;

        heldBack[name] = value;
        if (waitForModel is not { IsDone: false })
            waitForModel = StartRoutine(WaitForModel());
    }

    private IEnumerator WaitForModel()
    {
        while (heldBack.Count > 0)
        {
            yield return Wait.FixedStep;
            InitAi();
        }
    }
}
