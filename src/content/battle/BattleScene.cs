using Wyrmspin.Battle;
using Wyrmspin.Battle.Script;
using Wyrmspin.Content.BattleView;
using Wyrmspin.Content.Sound;
using Wyrmspin.Engine.Animation;

namespace Wyrmspin.Content.Battle;

/// <summary>The battle's share of the lobby scene: its manager, the stage with the slots, and the camera.</summary>
public static class BattleScene
{
    private const string CampaignGround = "CampaignGround", BossGround = "BossGround", ModeGround = "ModeGround";
    private const string User = "User", Enemy = "Enemy";

    // The slots look at the other team, a little past it towards the viewer.
    private const float Facing = 128;

    /// <summary>Gives the manager, and the animator that moves the view between the lobby and a battle.</summary>
    public static (NBattleGameManager Manager, Animator View) Build(Entity scene)
    {
        // The manager hands its lists to the scripts as it wakes.
        scene.AddChild("Scripts").Add<VEZManager>();
        var manager = scene.AddChild("Battle").Add<NBattleGameManager>();
        manager.Entity.Add<NGameOption>();
        manager.MainGUIPrefabPath = BattleHudTemplate.Path;
        manager.m_Bgm = GameSounds.BattleMusic;
        manager.SkyBoxObjectParent = scene.AddChild("Sky");
        AddStage(scene.AddChild("Stage"), manager);
        (manager.m_MainCamera, var view) = BattleCamera.Build(scene);
        return (manager, view);
    }

    private static void AddStage(Entity stage, NBattleGameManager manager)
    {
        manager.StageParent = stage;
        manager.battleStageAnimator = stage.Add(new Animator { Controller = StageController() });
        manager.battleGroundPanrent = stage.AddChild(CampaignGround);
        manager.pvpBattleGroundParent = stage.AddChild(BossGround);
        manager.expeditionBattleGroundParent = stage.AddChild(ModeGround);
        manager.pvpBattleGroundParent.SetActive(false);
        manager.expeditionBattleGroundParent.SetActive(false);

        var field = stage.AddChild("Field");
        foreach (var (name, position) in Places(Field.Slots))
        {
            var place = field.AddChild(name);
            (place.LocalPosition, place.LocalEulerAngles) = (position, new Vec3(0, name.StartsWith(User) ? Facing : -Facing, 0));
        }

        (manager.userPosList, manager.userMeleePosList) = (All($"{User}Slot"), All($"{User}Melee"));
        (manager.enemyPosList, manager.enemyMeleePosList) = (All($"{Enemy}Slot"), All($"{Enemy}Melee"));
        (manager.userTeamBuffPos, manager.enemyTeamBuffPos) = (field.Find($"{User}Middle")!, field.Find($"{Enemy}Middle")!);

        List<Entity> All(string kind) => [.. field.Children.Where(place => place.Name.StartsWith(kind))];
    }

    /// <summary>Both teams' slots, the points from which those are struck, and their middles.</summary>
    private static IEnumerable<(string Name, Vec3 Position)> Places(IReadOnlyList<Vec3> slots)
    {
        (string Name, Vec3 Position)[] places =
        [
            .. slots.Select((slot, i) => ($"Slot{i}", slot)),
            .. slots.Select((slot, i) => ($"Melee{i}", slot - Vec3.Right * Field.Reach)),
            ("Middle", slots.Aggregate(Vec3.Add) / slots.Count),
        ];
        return places.Select(place => (User + place.Name, place.Position with { X = -place.Position.X }))
            .Concat(places.Select(place => (Enemy + place.Name, place.Position)));
    }

    private static AnimatorController StageController()
    {
        var controller = new AnimatorController();
        var waves = controller.State("waves", Setting(CampaignGround, Field.Slots));

        // Of two triggers set in one frame, the one that leaves is taken first.
        foreach (string trigger in (string[])["pvp_out", "battle_out", "Exp_out"])
            controller.Trigger(trigger).FromAny(waves).When(trigger).Blend(BattleCamera.MoveSeconds);
        foreach (var (trigger, ground) in new[] { ("pvp_in", BossGround), ("battle_in", CampaignGround), ("Exp_in", ModeGround) })
        {
            var battle = controller.State(trigger, Setting(ground, Field.SpreadSlots));
            controller.Trigger(trigger).FromAny(battle).When(trigger).Blend(BattleCamera.MoveSeconds);
        }

        return controller;
    }

    private static Clip Setting(string shownGround, IReadOnlyList<Vec3> slots)
    {
        var clip = new Clip(BattleCamera.MoveSeconds);
        foreach (string ground in (string[])[CampaignGround, BossGround, ModeGround])
            clip.Drive(ground, (parent, _) => parent.SetActive(ground == shownGround));
        foreach (var (name, position) in Places(slots))
            clip.Move(name, _ => position);
        return clip;
    }
}
