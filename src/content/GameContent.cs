using Wyrmspin.Content.Art;
using Wyrmspin.Content.Battle;
using Wyrmspin.Content.Battle.Dragons;
using Wyrmspin.Content.Battle.Effects;
using Wyrmspin.Content.Battle.Grounds;
using Wyrmspin.Content.Battle.Scripts;
using Wyrmspin.Content.BattleView;
using Wyrmspin.Content.Fonts;
using Wyrmspin.Content.Net;
using Wyrmspin.Content.Platform;
using Wyrmspin.Content.Screens.Cards;
using Wyrmspin.Content.Screens.Lobby;
using Wyrmspin.Content.Shell;
using Wyrmspin.Content.Sound;
using Wyrmspin.Shell;

namespace Wyrmspin.Content;

/// <summary>Everything that the game loads by path or by scene number.</summary>
public static class GameContent
{
    /// <summary>When the background work that the start does not need begins.</summary>
    internal static readonly TimeSpan AfterTheStart = TimeSpan.FromSeconds(10);

    /// <summary>The engine's, the game's and the content's own code.</summary>
    public static IEnumerable<System.Reflection.Assembly> Assemblies =>
        [typeof(Entity).Assembly, typeof(SceneNumber).Assembly, typeof(GameContent).Assembly];

    /// <summary>Fills the index of a freshly started engine. Nothing is built before its first use.</summary>
    public static void Register()
    {
        ContentFiles.RegisterConfig();
        ContentFiles.RegisterTables();
        SvgArt.Register();
        GameFonts.Register();
        GameSounds.Register();
        CoreTemplates.Register();
        PlatformTemplates.Register();
        DragonModels.Register();
        Slot.Shells.Register();
        BattleHudTemplate.Register();
        BattleEffects.Register();
        BattleScripts.Register();
        Field.NameLayers();
        GroundTemplates.Register();
        ChestModels.Register();
        WorldTiles.Register();
        NetworkOverlayTemplate.Register();
        LobbyTemplate.Register();
        EventTemplates.Register();
        CardInfoTemplate.Register();
        TutorialSteps.Register();

        Scenes.Add(SceneNumber.Boot, LogoScene.Build);
        Scenes.Add(SceneNumber.Title, TitleScene.Build);
        Scenes.Add(SceneNumber.Lobby, LobbyScene.Build);
    }

    /// <summary>
    /// Sculpts every dragon now, as a game in a window does in the background at its start. A game without one would
    /// otherwise sculpt each as it first appears, which shows as growth hours into play.
    /// </summary>
    public static void SculptModels() => DragonModels.Sculpt();

    /// <summary>
    /// Builds the templates that the title and the lobby build first, for a host that has a wait to fill before the boot:
    /// the app-wide objects with their panels, and the lobby's frame. They need neither the configuration nor the tables.
    /// </summary>
    public static void BuildAhead()
    {
        Resources.Load<Entity>(Loader.ResourcePath(NConstants.TemplatePath));
        Resources.Load<Entity>(Loader.ResourcePath(LobbyTemplate.Path));
    }

    /// <summary>Begins, in the background, the drawing that would otherwise stall the first frames of a screen.</summary>
    public static void WarmUp()
    {
        SvgArt.WarmUp();
        DragonModels.WarmUp();
        Portrait.WarmUp();
    }
}
