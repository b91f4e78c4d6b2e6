using Wyrmspin.Content.Sound;
using Wyrmspin.Engine.Animation;
using Wyrmspin.Shell;
using Wyrmspin.UI;

namespace Wyrmspin.Content.UI;

public static partial class Kit
{
    private const float DialogWidth = 468;

    extension(BasicUIPanel panel)
    {
        /// <summary>The parts of a popup or sheet of the kit.</summary>
        public PanelFrame Frame =>
            panel.Entity.Get<PanelFrame>() ?? throw new InvalidOperationException($"{panel} has no frame.");

        /// <summary>The room inside a popup or sheet of the kit.</summary>
        public Entity Body => panel.Frame.Body;
    }

    /// <summary>
    /// A window with a title ribbon over a dimmed screen. Without a parent it is the root of a template; with one it is an
    /// embedded panel, which starts hidden and hides again when closed.
    /// </summary>
    /// <param name="closable">Without the close button, the body needs a control that closes it.</param>
    public static TPanel Popup<TPanel>(
        Wording title, float height = 360, Tone tone = Tone.Blue, bool closable = true, float width = DialogWidth,
        Entity? parent = null)
        where TPanel : BasicUIPanel, new()
    {
        var panel = Panel<TPanel>(parent, root => DialogOn(root, title, height, tone, width));
        if (closable)
            CloseButton(panel.Frame.Window, panel.ClosePanel).At(Align.TopRight, -14, -16);
        return panel;
    }

    /// <summary>A panel that covers the screen, with a header for its title and close button. See <see cref="Popup"/>.</summary>
    public static TPanel Sheet<TPanel>(Wording title, string? icon = null, Entity? parent = null)
        where TPanel : BasicUIPanel, new()
    {
        var panel = Panel<TPanel>(parent, root => SheetOn(root, title, icon));
        CloseButton(panel.Frame.Window, panel.ClosePanel).At(Align.TopRight, 6, 1);
        return panel;
    }

    /// <summary>A panel without a window, on the dimmed screen alone: a reward, a result. Its body fills the screen.</summary>
    public static TPanel Overlay<TPanel>(Entity? parent = null) where TPanel : BasicUIPanel, new() =>
        Panel<TPanel>(parent, root => FrameOn(root, smallestScale: 0.8f));

    /// <summary>
    /// The look of a popup for an object that code merely switches on and off. It scales in each time it is shown.
    /// </summary>
    public static PanelFrame Dialog(
        Entity parent, Wording title, float height = 360, Tone tone = Tone.Blue, float width = DialogWidth) =>
        DialogOn(Group(parent, "Dialog"), title, height, tone, width);

    private static TPanel Panel<TPanel>(Entity? parent, Action<Entity> frame) where TPanel : BasicUIPanel, new()
    {
        string name = typeof(TPanel).Name;
        var root = parent is null ? new Entity(name).Fill() : Group(parent, name).Hidden();
        frame(root);
        return root.Add(new TPanel
        {
            PanelAnimator = root.Get<Animator>(),
            m_CloseSound = GameSounds.PopupClose,
            CloseType = parent is null ? BasicUIPanel.ECloseType.Destroy : BasicUIPanel.ECloseType.Inactive,
        });
    }

    private static PanelFrame DialogOn(Entity root, Wording title, float height, Tone tone, float width)
    {
        var frame = FrameOn(root, smallestScale: 0.7f);
        Board(frame.Window.Centred().Sized(width, height)).SiblingIndex = 0;
        frame.Body.Fill(26, 52, 26, 30);
        Piece(frame.Window, "horns").Wide(width - 116).AtTop(-66);
        frame.Title = Ribbon(frame.Window, title, tone).Wide(width - 96).AtTop(-24).Label;
        return frame;
    }

    private static void SheetOn(Entity root, Wording title, string? icon)
    {
        var frame = FrameOn(root, smallestScale: 0.94f);
        Surface(frame.Window, "sheet").Solid().Entity.SiblingIndex = 0;
        frame.Body.Fill(12, 84, 12, 12);
        var header = Piece(frame.Window, "header").AcrossTop(76).Entity;
        frame.Title = Label(header, title, TextStyle.Title).Fill(76, 4, 76, 18);
        if (icon is not null)
            Icon(header, icon).At(Align.TopLeft, 14, 6);
    }

    private static PanelFrame FrameOn(Entity root, float smallestScale)
    {
        root.Add<GraphicGroup>();
        Backdrop(root);
        var window = Group(root, "Window").Centred().Sized(Screen.Size.X, Screen.Size.Y);
        var frame = root.Add(new PanelFrame
        {
            Window = window,
            Body = Group(window, "Body"),
            Cover = Blocker(root).Named("Cover").Hidden().Entity,
            SmallestScale = smallestScale,
        });
        root.Add(new Animator { Controller = PanelFrame.Controller, Unscaled = true });
        root.Add(new NPlaySound { trigger = NPlaySound.Trigger.Enable, audioClipRandom = [GameSounds.PopupOpen] });
        return frame;
    }
}
