using Wyrmspin.Battle;
using Wyrmspin.Engine.Rendering;

namespace Wyrmspin.Screens.Lobby;

/// <summary>Hides the wave battle's ground and sky behind the lobby while it lives, so that a scene can be set before it.</summary>
public sealed class TutorialHideWaveBattlePanel : Component
{
    private const string GroundLayer = "BattleGround", UnitLayer = "Player";

    public static TutorialHideWaveBattlePanel? Instance { get; private set; }

    private static Camera? MainCamera => Camera.Main.IfExists();

    protected override void OnCreated()
    {
        Instance = this;
        if (NBattleGameManager.sm_Instance.IfExists() is { } battle)
        {
            int ground = Layers.Number(GroundLayer);
            foreach (var root in (Entity[])[battle.SkyBoxObjectParent, battle.StageParent])
                Below(root).ForEach(entity => entity.Layer = ground);
        }

        MainCamera?.LayerMask &= ~Layers.Mask(GroundLayer);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;

        // The units stood on the ground's layer too, and must be seen again.
        int unit = Layers.Number(UnitLayer);
        foreach (var player in NBattleGameManager.sm_Instance.IfExists()?.Players ?? [])
        {
            if (player.Exists())
                Below(player.Entity).ForEach(entity => entity.Layer = unit);
        }

        MainCamera?.LayerMask |= Layers.Mask(GroundLayer);
    }

    private static List<Entity> Below(Entity root) => [.. root.Tree(includeInactive: true).Skip(1)];
}
