using Wyrmspin.BattleView;
using Wyrmspin.Content.Battle.Dragons;
using Wyrmspin.Content.Battle.Dragons.Motion;
using Wyrmspin.Content.Battle.Effects.Elements;
using Wyrmspin.Content.Sound;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Shell;
using Wyrmspin.Tables.Combat;

namespace Wyrmspin.Content.Battle.Effects;

/// <summary>Gives a dragon's model its listener, and its clips the events that deliver its skills.</summary>
internal static class DragonCues
{
    private const string CastGlow = "cast";
    private const float SwingLead = 0.14f;

    public static DragonAnimationEventListener AddListener(Entity model)
    {
        var listener = model.Add(new DragonAnimationEventListener { EffectParent = model.AddChild("effects") });
        listener.SetUp();
        return listener;
    }

    /// <summary>Makes a model fit for battle. The skill rows of its card decide whether a clip strikes or shoots.</summary>
    public static Entity Arm(Entity model, Dragon dragon)
    {
        var listener = model.Get<DragonAnimationEventListener>()!;
        var card = CDT_CardDataManager.Instance.Rows.First(
            row => row.ModelPath.Select(Loader.ResourcePath).Contains(dragon.ModelPath));
        var (attack, active) = (Moves.BaseAttack(dragon.Plan), Moves.ActiveSkill(dragon.Plan));
        Deliver(listener, ClipOf("skill1"), attack, RowOf(1));
        Deliver(listener, ClipOf("skill2"), active, RowOf(2));

        // Not a direct child of the model, all of which are switched on when a hidden model is shown again.
        var glow = listener.EffectParent!.AddChild(CastGlow);
        AttackEffects.CastGlow(
            glow, Element.All.First(element => element.Attribute == card.Attribute), active.Seconds * active.Strike);
        glow.SetActive(false);
        ClipOf("skill2").At(0, animator => animator.Entity.Find(CastGlow)!.SetActive(true));

        ClipOf("death")
            .At(0, _ => BattleSound.Play(GameSounds.Death))
            .At(0.92f, animator =>
                Loader.LoadAsset<Entity>(BattleEffects.DeparturePath)!.Copy(animator.Entity.Position, Quat.Identity));
        return model;

        Clip ClipOf(string state) => listener.animator!.Controller!.States.First(candidate => candidate.Name == state).Clip;

        DT_SkillData_Info RowOf(int number) =>
            (card.BaseAttackSkillDatas ?? []).Concat(card.SkillDatas).First(row => row.GetAnim(0) == number);
    }

    // Exactly one delivering event: a second would deal the damage twice when watched and once when skipped.
    private static void Deliver(DragonAnimationEventListener listener, Clip clip, Move move, DT_SkillData_Info skill)
    {
        if (skill.TargetingType == NTargetingType.Melee)
            clip.At(move.Strike - SwingLead / move.Seconds, _ => BattleSound.Play(GameSounds.Swing));

        if (skill.TargetingType != NTargetingType.Projectile)
        {
            clip.Event(move.Strike, nameof(listener.AnimEvent), DragonAnimationEventListener.EventType.MeleeAttack);
            return;
        }

        clip.Event(move.Strike, nameof(listener.SpawnEffect), listener.effectPrefabs.Count);
        listener.effectPrefabs.Add(new AnimationEventListener.Spawn
        {
            Prefab = Loader.LoadAsset<Entity>(skill.ProjectileData!.ProjectilePrefab)!,
            SpawnPos = listener.Entity.Find(DragonModels.Mouth)!,
            Parent = AnimationEventListener.Spawn.ParentType.Global,
        });
    }
}
