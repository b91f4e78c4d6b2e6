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
        (manager.userPosList, manager.userMeleePosList, manager.userTeamBuffPos) = AddSide(field, "User", side: -1);
        (manager.enemyPosList, manager.enemyMeleePosList, manager.enemyTeamBuffPos) = AddSide(field, "Enemy", side: 1);
    }

    private static (List<Entity> Slots, List<Entity> MeleePoints, Entity Middle) AddSide(Entity field, string team, int side)
    {
        return (
            [.. Field.Slots.Select((slot, i) => Place($"Slot{i}", slot))],
            [.. Field.Slots.Select((slot, i) => Place($"Melee{i}", slot - Vec3.Right * Field.Reach))],
            Place("Middle", Field.Slots.Aggregate(Vec3.Add) / Field.Slots.Count));

        Entity Place(string name, Vec3 enemyPosition)
        {
            var place = field.AddChild(team + name);
            place.LocalPosition = enemyPosition with { X = enemyPosition.X * side };
            place.LocalEulerAngles = new Vec3(0, -Facing * side, 0);
            return place;
        }
    }

    private static AnimatorController StageController()
    {
        var controller = new AnimatorController();
        var (campaign, boss, mode) = (Showing(CampaignGround), Showing(BossGround), Showing(ModeGround));

        // Of two triggers set in one frame, the one that leaves is taken first.
        (string Trigger, AnimatorState State)[] ways =
        [
            ("pvp_out", campaign), ("battle_out", campaign), ("Exp_out", campaign),
            ("pvp_in", boss), ("battle_in", campaign), ("Exp_in", mode),
        ];
        foreach (var (trigger, state) in ways)
            controller.Trigger(trigger).FromAny(state).When(trigger);
        return controller;

        AnimatorState Showing(string shown) => controller.State(shown, new[] { CampaignGround, BossGround, ModeGround }
            .Aggregate(new Clip(0), (clip, ground) => ground == shown ? clip.Show(ground) : clip.Hide(ground)));
    }
}
