namespace Wyrmspin.Content.UI;

/// <summary>
/// Shows a control's state: its face gives way when pressed, lights up under the pointer and grays when unusable.
/// </summary>
public sealed class PressLook : Component
{
    internal const float Depth = 5;

    private const float PressedScale = 0.93f;
    private const float HoveredScale = 1.04f;

    [Authored] private readonly Dictionary<Image, Texture?> spareTextures = [];
    [Authored] private Control control = null!;
    [Authored] private bool isGray;
    [Authored] private bool isSunk;

    [Authored] public Entity Face { get; private set; } = null!;

    /// <summary>Whether the face moves down onto a lip, rather than shrinking.</summary>
    [Authored] internal bool Sinks { get; set; }

    [Authored] internal Entity? Sheen { get; set; }

    internal static PressLook Follow(Control control, Entity face)
    {
        var look = control.Entity.Add(new PressLook { control = control, Face = face });
        control.StateChanged.Bind(look.Show);
        return look;
    }

    /// <summary>Has an image change its sprite while the control is unusable, where others only lose their colour.</summary>
    internal void GraysTo(Image image, Sprite gray) => spareTextures[image] = gray;

    protected override void OnEnabled() => Show();

    private void Show()
    {
        bool hovered = control is { IsHovered: true, Usable: true };
        Sheen?.SetActive(hovered && !control.IsPressed);
        if (Sinks)
            Sink(control.IsPressed);
        else
            Face.LocalScale = new Vec3(control.IsPressed ? PressedScale : hovered ? HoveredScale : 1);

        // Only on a change, since screens gray pictures on usable buttons too.
        if (isGray == control.Usable)
            SwapGray();
    }

    private void Sink(bool sunk)
    {
        if (sunk != isSunk)
            Face.Box.AnchoredPosition += new Vec2(0, sunk ? -Depth : Depth);
        isSunk = sunk;
    }

    private void SwapGray()
    {
        isGray = !isGray;
        foreach (var graphic in Entity.GetAllBelow<Graphic>(includeInactive: true))
        {
            if (graphic is Image image && spareTextures.TryGetValue(image, out var spare))
                (image.Texture, spareTextures[image]) = (spare, image.Texture);
            else if (graphic.Paint != Paint.Additive)
                graphic.Paint = isGray ? Paint.Gray : Paint.Normal;
        }
    }
}
