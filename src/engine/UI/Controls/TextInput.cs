/*
 * Edits one line of text whose positions are gaps between characters, counted in runes rather than
 * chars. Typing, erasing, cutting, pasting and writing Text all end in Replace, which filters and
 * stores the text, moves the caret, refreshes the label and then raises Changed. Other moves
 * change only the caret and the anchor, from which OnLateFrame places the two marks. The static
 * Focused holds one input at a time: BeginEditing takes it over and EndEditing gives it up.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Wyrmspin.Engine.UI;

/// <summary>
/// One line that the player types. A press gives it the keyboard; Enter, Escape or a press elsewhere takes it away. Text is
/// selected as on a desktop: by dragging, by a double press on a word, or with shift and the arrows; typing replaces it.
/// </summary>
public sealed class TextInput : Control
{
    private const double BlinkSeconds = 0.5;
    private const float CaretWidth = 2;
    private const double DoublePressSeconds = 0.5;
    private const float DoublePressReach = 8;
    private const float SelectionAlpha = 0.35f;

    [Authored] private string text = "";
    /// <summary>
    /// OnLateFrame creates them as children of the label when the input first has focus; after that
    /// they are only moved, shown and hidden.
    /// </summary>
    private Entity? caretMark, selectionMark;

    // The selection runs from the anchor to the caret, in characters; they are equal when nothing is selected.
    private int caret, anchor;
    /// <summary>
    /// Unscaled time from which the blink is counted, so the caret is lit right after it moves.
    /// </summary>
    private double lastEdit;
    /// <summary>
    /// The press that the next one may complete to a double press. It is null after a double press,
    /// so a quick third press counts as a first one again.
    /// </summary>
    private (double Time, Vec2 Position)? lastPress;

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

    /// <summary>The selected text; empty when nothing is selected.</summary>
    public string SelectedText => Slice(SelectionStart, SelectionEnd);

    private int SelectionStart => Math.Min(caret, anchor);

    private int SelectionEnd => Math.Max(caret, anchor);

    private bool HasSelection => caret != anchor;

    /// <summary>
    /// A surrogate pair counts as one character, so this can be less than text.Length. Each call
    /// walks the whole text.
    /// </summary>
    private int Length => text.EnumerateRunes().Count();

    public override bool Takes(InputKind kind) => base.Takes(kind) || IsPartOfDrag(kind);

    /// <summary>
    /// Does nothing when this input already has the keyboard, so its caret stays put. Otherwise the
    /// former holder ends first, which also hides its marks.
    /// </summary>
    public void BeginEditing()
    {
        if (!CanBeUsed || Focused == this)
            return;

        Focused?.EndEditing();
        Focused = this;
        MoveCaret(Length);
    }

    /// <summary>
    /// The marks are hidden here because OnLateFrame returns early without focus. Disabling an
    /// input that lacks the keyboard leaves the holder's focus alone.
    /// </summary>
    public void EndEditing()
    {
        if (Focused == this)
            Focused = null;
        caretMark?.SetActive(false);
        selectionMark?.SetActive(false);
    }

    internal void Type(string typed)
    {
        if (CanBeUsed)
            Replace(SelectionStart, SelectionEnd, typed);
    }

    /// <param name="shift">Moves of the caret then stretch the selection.</param>
    internal void PressKey(Key key, bool shift = false)
    {
        // An input that cannot be used treats every key as Escape and so gives up the keyboard.
        switch (CanBeUsed ? key : Key.Escape)
        {
            case Key.Backspace: Erase(Math.Max(caret - 1, 0), caret); break;
            case Key.Delete: Erase(caret, Math.Min(caret + 1, Length)); break;
            case Key.Left: Step(shift, -1, SelectionStart); break;
            case Key.Right: Step(shift, 1, SelectionEnd); break;
            case Key.Home: MoveCaret(0, shift); break;
            case Key.End: MoveCaret(Length, shift); break;
            case Key.SelectAll: (anchor, caret) = (0, Length); break;
            case Key.Copy: Copy(); break;
            case Key.Cut: Cut(); break;
            case Key.Paste: Type(Clipboard.Text); break;
            case Key.Escape: EndEditing(); break;
            // Focus ends before the signal, so a listener can call BeginEditing and keep the
            // keyboard.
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
        // BeginEditing takes no focus when the input cannot be used, and without a label no gap
        // can be measured.
        if (Focused != this || Label is null)
            return;

        double now = Time.Unscaled;
        bool isDouble = lastPress is var (time, position)
            && now - time <= DoublePressSeconds && Vec2.Distance(position, pointer.Position) <= DoublePressReach;
        lastPress = isDouble ? null : (now, pointer.Position);
        if (isDouble)
            SelectWordAt(GapAt(pointer));
        else
            MoveCaret(GapAt(pointer));
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        if (Focused == this && Label is not null)
            MoveCaret(GapAt(pointer), extend: true);
    }

    protected override void OnLateFrame()
    {
        if (Focused != this || Label is not { } label)
            return;

        caretMark ??= Mark(label, "Caret", label.Color);
        selectionMark ??= Mark(label, "Selection", label.Color with { A = label.Color.A * SelectionAlpha });

        float height = label.Size * 1.1f, middle = label.Entity.Box.Rect.Centre.Y;
        caretMark.Box.ExtraSize = new Vec2(CaretWidth, height);
        caretMark.LocalPosition = new Vec3(label.GapBefore(caret), middle, 0);
        // With half a second for each phase, the caret shows 0.3 s after the last move, is hidden
        // at 0.7 s and shows again at 1.2 s.
        caretMark.SetActive(!HasSelection && (Time.Unscaled - lastEdit) % (2 * BlinkSeconds) < BlinkSeconds);

        var (from, to) = (label.GapBefore(SelectionStart), label.GapBefore(SelectionEnd));
        // Gaps at x 10 and 30 give a mark 20 wide, placed at 20.
        selectionMark.Box.ExtraSize = new Vec2(to - from, height);
        selectionMark.LocalPosition = new Vec3((from + to) / 2, middle, 0);
        selectionMark.SetActive(HasSelection);
    }

    private static Entity Mark(Label label, string name, Color color)
    {
        var mark = label.Entity.AddChild(name);
        // An image takes hits by default, and here that would stop the pointer at the marks.
        mark.Add(new Image { Color = color, TakesHits = false });
        return mark;
    }

    /// <summary>
    /// Text of 3 characters has the gaps 0 to 3, and the one nearest to the pointer wins, the lower
    /// one on a tie. Label must not be null, which both callers check.
    /// </summary>
    private int GapAt(PointerEvent pointer)
    {
        var label = Label!;
        float x = label.Entity.ToLocal(pointer.Position.WithZ(0)).X;
        return Enumerable.Range(0, Length + 1).MinBy(gap => MathF.Abs(label.GapBefore(gap) - x));
    }

    // Without shift, an arrow first closes the selection on its side.
    private void Step(bool shift, int by, int selectionSide)
    {
        if (HasSelection && !shift)
            MoveCaret(selectionSide);
        else
            MoveCaret(caret + by, shift);
    }

    /// <summary>
    /// The given range counts only without a selection. Backspace at the start passes an empty
    /// range, which leaves the text as it is and raises nothing.
    /// </summary>
    private void Erase(int from, int to)
    {
        if (HasSelection)
            Replace(SelectionStart, SelectionEnd, "");
        else
            Replace(from, to, "");
    }

    private void Copy()
    {
        if (HasSelection)
            Clipboard.Text = SelectedText;
    }

    private void Cut()
    {
        // The copy has to come first, as Replace drops the selection. Erase would not do here,
        // since it also removes text when nothing is selected.
        Copy();
        if (HasSelection)
            Replace(SelectionStart, SelectionEnd, "");
    }

    /// <summary>Selects the run of letters and digits around the gap, or of spaces, or of other signs.</summary>
    private void SelectWordAt(int gap)
    {
        Rune[] characters = [.. text.EnumerateRunes()];
        if (characters.Length == 0)
            return;

        // The character after the gap decides, or the last one when the gap is at the end. In "hi
        // you", gap 4 lies before the "o", so start runs back to 3 and end on to 6.
        int at = Math.Min(gap, characters.Length - 1);
        int kind = KindOf(characters[at]);
        int start = at, end = at + 1;
        while (start > 0 && KindOf(characters[start - 1]) == kind)
            start--;
        while (end < characters.Length && KindOf(characters[end]) == kind)
            end++;
        (anchor, caret, lastEdit) = (start, end, Time.Unscaled);

        static int KindOf(Rune character) => Rune.IsLetterOrDigit(character) ? 0 : Rune.IsWhiteSpace(character) ? 1 : 2;
    }

    private void Replace(int from, int to, string inserted)
    {
        Rune[] old = [.. text.EnumerateRunes()];
        // What is removed makes room: with a limit of 5, replacing 2 characters of "hello" leaves
        // room for 5 - (5 - 2) = 2. A negative room, when the text is already over the limit, adds
        // nothing.
        int room = MaxLength > 0 ? MaxLength - (old.Length - (to - from)) : int.MaxValue;
        Rune[] added = [.. inserted.EnumerateRunes().Where(character => !Rune.IsControl(character)).Take(room)];
        string before = text;
        text = string.Concat((IEnumerable<Rune>)[.. old[..from], .. added, .. old[to..]]);
        // Follows the write to text, because MoveCaret clamps to the new length. Listeners of
        // Changed then find the text, caret and label up to date.
        MoveCaret(from + added.Length);
        Show();
        if (text != before)
            Changed.Raise(text);
    }

    private string Slice(int from, int to) => string.Concat(text.EnumerateRunes().Skip(from).Take(to - from));

    private void MoveCaret(int to, bool extend = false)
    {
        (caret, lastEdit) = (Math.Clamp(to, 0, Length), Time.Unscaled);
        if (!extend)
            anchor = caret;
    }

    private void Show()
    {
        if (Label is { } label)
            (label.Text, label.Markup, label.Wrap) = (text, false, false);
        Placeholder?.SetActive(text == "");
    }
}
