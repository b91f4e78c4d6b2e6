using Wyrmspin.BattleView;
using Wyrmspin.Engine.Animation;

namespace Wyrmspin.Content.Battle.Dragons.Motion;

/// <summary>
/// The state machine of every dragon. A turn ends, and the dead leave, only when it writes its parameters back.
/// </summary>
public static class DragonController
{
    public const string Skill = "skill_Idx";
    public const string Death = "death";
    public const string DeathFinished = "deathfinish";
    public const string Damage = "damage";
    public const string Touch = "touch";

    private const float QuickBlend = 0.08f;
    private const float SlowBlend = 0.18f;

    internal static AnimatorController For(Dragon dragon, DragonShape shape)
    {
        var (clips, plan) = (new DragonClips(dragon, shape), dragon.Plan);
        var controller = new AnimatorController().Int(Skill).Bool(Death).Int(DeathFinished).Trigger(Damage).Trigger(Touch);

        // Without the reset a revived unit would vanish at once at its next death.
        var idle = controller.State("idle", clips.Idle()).With(ParamChangeBehaviour.OnEntering(DeathFinished, 0));
        var damage = controller.State("damage", clips.Of(Moves.Damage(plan)));
        var touch = controller.State("touch", clips.Of(Moves.Touch(plan)));
        var death = controller.State("death", clips.Of(Moves.Death(plan)));
        var dead = controller.State("dead").With(ParamChangeBehaviour.OnEntering(DeathFinished, 1));
        AnimatorState[] atEase = [idle, damage, touch];

        foreach (var state in atEase)
            state.To(death).When(Death).Blend(QuickBlend);

        foreach (var (number, move) in (ReadOnlySpan<(int, Move)>)[(1, Moves.BaseAttack(plan)), (2, Moves.ActiveSkill(plan))])
        {
            var skill = controller.State($"skill{number}", clips.Of(move)).With(new NAnimSyncBehaviour { m_ParamName = Skill });
            skill.To(death).When(Death).Blend(QuickBlend);
            skill.To(idle).Unless(Skill, number).Blend(SlowBlend);
            skill.To(idle).AtEnd().Blend(SlowBlend);
            foreach (var state in atEase)
                state.To(skill).When(Skill, number).Blend(QuickBlend);
        }

        // A flinch that broke into a skill would lose that skill's hit.
        idle.To(damage).When(Damage).Blend(QuickBlend);
        idle.To(touch).When(Touch).Blend(QuickBlend);
        damage.To(idle).AtEnd().Blend(SlowBlend);
        touch.To(idle).AtEnd().Blend(SlowBlend);
        death.To(idle).When(Death, false).Blend(SlowBlend);
        death.To(dead).AtEnd();
        dead.To(idle).When(Death, false).Blend(0.35f);
        return controller;
    }
}
