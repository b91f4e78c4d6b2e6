using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Wyrmspin.Engine.UI;

/// <summary>
/// One line that the player types. A press gives it the keyboard; Enter, Escape or a press elsewhere takes it away.
/// </summary>
public sealed class TextInput : Control
{
    private const double BlinkSeconds = 0.5;
    private const float CaretWidth = 2;

    [Authored] private string text = "";
    private Entity? caretMark;
    private int caret;
    private double lastEdit;

    /// <summary>The input that has the keyboard.</summary>
    public static TextInput? Focused { get; internal set; }

    /// <summary>Shows the text.</summary>
    [Authored] public Label? Label { get; set; }

    /// <summary>Active while there is no text.</summary>
    [Authored] public Entity? Placeholder { get; set; }

    /// <summary>In characters; 0 for no limit.</summary>
    [Authored] public int MaxLength { get; set; }

    [Authored] public Signal<string> Changed { get; } = new();

    /// <summary>Raised by Enter.</summary>
    [Authored] public Signal<string> Submitted { get; } = new();

    /// <summary>Without control characters and cut to <see cref="MaxLength"/>. A change raises <see cref="Changed"/>.</summary>
    [AllowNull]
    public string Text
    {
        get => text;
        set => Replace(0, Length, value ?? "");
    }

    private int Length => text.EnumerateRunes().Count();

    public void BeginEditing()
    {
        if (!CanBeUsed || Focused == this)
            return;

        Focused?.EndEditing();
        Focused = this;
        MoveCaret(Length);
    }

    public void EndEditing()
    {
        if (Focused == this)
            Focused = null;
        caretMark?.SetActive(false);
    }

    internal void Type(string typed)
    {
        if (CanBeUsed)
            Replace(caret, caret, typed);
    }

    internal void PressKey(Key key)
    {
        switch (CanBeUsed ? key : Key.Escape)
        {
            case Key.Backspace: Replace(Math.Max(caret - 1, 0), caret, ""); break;
            case Key.Delete: Replace(caret, Math.Min(caret + 1, Length), ""); break;
            case Key.Left: MoveCaret(caret - 1); break;
            case Key.Right: MoveCaret(caret + 1); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(Length); break;
            case Key.Paste: Type(Clipboard.Text); break;
            case Key.Escape: EndEditing(); break;
            case Key.Enter:
                EndEditing();
                Submitted.Raise(text);
                break;
        }
    }

    protected override void OnEnabled() => Show();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndEditing();
    }

    protected override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        BeginEditing();
        if (Focused != this || Label is not { } label)
            return;

        float x = label.Entity.ToLocal(pointer.Position.WithZ(0)).X;
        MoveCaret(Enumerable.Range(0, Length + 1).MinBy(gap => MathF.Abs(label.GapBefore(gap) - x)));
    }

    protected override void OnLateFrame()
    {
        if (Focused != this || Label is not { } label)
            return;

        if (caretMark is null)
        {
            caretMark = label.Entity.AddChild("Caret");
            caretMark.Add(new Image { Color = label.Color, TakesHits = false });
        }

        caretMark.Box.ExtraSize = new Vec2(CaretWidth, label.Size * 1.1f);
        caretMark.LocalPosition = new Vec3(label.GapBefore(caret), label.Entity.Box.Rect.Centre.Y, 0);
        caretMark.SetActive((Time.Unscaled - lastEdit) % (2 * BlinkSeconds) < BlinkSeconds);
    }

    private void Replace(int from, int to, string inserted)
    {
        Rune[] old = [.. text.EnumerateRunes()];
        int room = MaxLength > 0 ? MaxLength - (old.Length - (to - from)) : int.MaxValue;
        Rune[] added = [.. inserted.EnumerateRunes().Where(character => !Rune.IsControl(character)).Take(room)];
        string before = text;
        text = string.Concat((IEnumerable<Rune>)[.. old[..from], .. added, .. old[to..]]);
        MoveCaret(from + added.Length);
        Show();
        if (text != before)
            Changed.Raise(text);
    }

    private void MoveCaret(int to) => (caret, lastEdit) = (Math.Clamp(to, 0, Length), Time.Unscaled);

    private void Show()
    {
        if (Label is { } label)
            (label.Text, label.Markup, label.Wrap) = (text, false, false);
        Placeholder?.SetActive(text == "");
    }
}
