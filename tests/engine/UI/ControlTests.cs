/*
 * Drives buttons, toggles, sliders, dropdowns and text inputs as a player would, then checks their
 * values and the events they tell. Pointer helpers take screen positions with y growing upwards,
 * while keys and typed text go through InputQueue and are followed by a Step before the outcome is
 * read. Tabs and FireInput build the toggles and the text input that several tests share, and XOf
 * turns a place in the text into a position to press.
 */
namespace Wyrmspin.Engine.Tests.UI;

public sealed class ControlTests : UITest
{
    [Fact]
    public void AButtonSinksWhileHeldAndDoesNotClickOnceUnusable()
    {
        int clicks = 0;
        var button = Plate(Root, 0, 0, 100, 100).Add<Button>();
        button.Clicked.Listen(() => clicks++);

        Click(10, 10);
        Press(10, 10);
        Assert.True(button.IsPressed);
        // The button is made unusable between press and release, so the release must neither click
        // nor leave it pressed. The one click counted is the full one before.
        button.Usable = false;
        Release(10, 10);

        Assert.Equal((1, false), (clicks, button.IsPressed));
    }

    [Fact]
    public void InAnExclusiveGroupTheNewToggleReadsOnWhenTheOldOneTellsOfGoingOff()
    {
        var (first, second) = Tabs(Area(Root, 0, 0, 200, 100));
        List<string> heard = [];
        first.Changed.Listen(on => heard.Add($"first {on}, second reads {second.IsOn}"));
        second.Changed.Listen(on => heard.Add($"second {on}"));

        Click(150, 10);
        // Nothing from here on may be heard: a click on the toggle that is already on leaves it
        // on, setting the same value is no change, and SetSilently moves the group's choice to the
        // first toggle without an event.
        Click(150, 10);
        second.IsOn = true;
        first.SetSilently(true);

        Assert.Equal(["first False, second reads True", "second True"], heard);
        Assert.False(second.IsOn);
    }

    [Fact]
    public void TheTogglesOfACopyThatNeverWokeExcludeEachOtherAndLeaveTheTemplateAlone()
    {
        var template = new Entity();
        var (original, _) = Tabs(template);
        // Switched off before it is copied, so that the copy starts inactive too and its toggles
        // have to work without having woken.
        template.SetActive(false);
        var copies = template.Copy(Root).GetAllBelow<Toggle>();
        bool told = false;
        copies[0].Changed.Listen(() => told = true);

        copies[1].IsOn = true;
        // The original stays on only if the copied toggles belong to the copied group and not to
        // the template's.
        Assert.Equal((false, true, true), (copies[0].IsOn, told, original.IsOn));

        copies[0].Group!.Exclusive = false;
        copies[0].IsOn = true;
        Assert.True(copies[1].IsOn);
    }

    [Fact]
    public void ASliderFollowsThePointerOnlyWhenItHasAHandle()
    {
        var track = Plate(Root, 100, 0, 200, 20);
        var fill = track.AddChild("Fill");
        fill.Box.Fill();
        var slider = track.Add(new Slider { Max = 10, Fill = fill });
        // Without a handle the slider only shows a value, so this click leaves it at 0.
        Click(150, 10);
        Assert.Equal(0, slider.Value);

        slider.Handle = track.AddChild("Handle");
        Press(150, 10);
        // The pointer is 50 into a track 200 wide that starts at x 100: a quarter, so 2.5 of 10,
        // and a fill 50 wide.
        Assert.Equal((2.5f, 50f), (slider.Value, fill.Box.Size.X));
        // Let go far outside the track, where the value stops at Max.
        Release(500, 400);
        Assert.Equal(10, slider.Value);

        slider.Max = 4;
        Assert.Equal(4, slider.Value);
    }

    [Fact]
    public void ADropdownOpensOverAMaskAndStaysOnTheScreen()
    {
        var face = Plate(Area(Root, 0, 0, 100, 40).Add<Mask>().Entity, 0, 0, 100, 40);
        // The menu hangs below the face, off the screen's lower edge, and grows with its rows.
        var menu = Area(face, 0, -40, 100, 40).Add<VerticalLayout>().Entity.Add(new FitToContent { Height = true }).Entity;
        Area(Plate(menu, 0, 0, 100, 40).Add<Toggle>().Entity, 0, 0, 100, 40).Add<Label>();
        menu.SetActive(false);
        var dropdown = face.Add(new Dropdown { Menu = menu, Caption = Area(face, 0, 0, 100, 40).Add<Label>() });
        dropdown.SetOptions(["Level", "Star", "Name"]);
        List<int> heard = [];
        dropdown.Changed.Listen(heard.Add);

        Click(10, 10);
        // Three rows of 40 make a menu 120 high, pushed up until it starts at y 0. Star, the
        // middle row, then covers 40 to 80, which lies outside the mask and can be hit only if the
        // menu escapes it.
        Click(10, 60);
        Assert.Equal(("Star", false), (dropdown.Caption!.Text, dropdown.IsOpen));
        Click(10, 10);
        // A click elsewhere closes the menu without a choice, so only the index of Star is heard.
        Click(400, 400);

        Assert.False(dropdown.IsOpen);
        Assert.Equal([1], heard);
    }

    [Fact]
    public void ATextInputEditsWholeCharactersWithinItsLimitAndOnlyWhileItHasTheKeyboard()
    {
        var field = Plate(Root, 0, 0, 200, 40);
        var input = field.Add(new TextInput { Label = Area(field, 0, 0, 200, 40).Add<Label>(), MaxLength = 5 });
        Clipboard.Text = "x\ny-z";

        Click(10, 10);
        InputQueue.Type("ab🐉c");
        // Left steps over the c and Backspace takes the whole dragon, which is two chars, leaving
        // "abc". The paste drops the line break and has room for two more of five, so "xy" goes in
        // before the c.
        foreach (var key in (Key[])[Key.Left, Key.Backspace, Key.Paste])
            InputQueue.PressKey(key);
        Click(400, 400);
        InputQueue.PressKey(Key.Backspace);
        Step();

        Assert.Equal(("abxyc", "abxyc"), (input.Text, input.Label!.Text));
    }

    // Keys: "<" and ">" are the arrows, "^" before one holds shift, "H" is Home, "A", "C", "X" and "V" are the shortcuts to select
    // all, copy, cut and paste, "B" is Backspace and "D" Delete; any other text is typed.
    [Theory]
    [InlineData(0, "^< ^< ^< e", "dragon fe", "")]
    [InlineData(0, "^H B", "", "")]
    [InlineData(0, "^< ^< < x", "dragon fixre", "")]
    [InlineData(0, "^H > !", "dragon fire!", "")]
    [InlineData(0, "^< ^< D", "dragon fi", "")]
    [InlineData(0, "A X V V", "dragon firedragon fire", "dragon fire")]
    [InlineData(0, "^< ^< ^< ^< C A V", "fire", "fire")]
    [InlineData(0, "^< ^< ^< ^< C", "dragon fire", "fire")]
    [InlineData(11, "^< ^< ^< ^< flame", "dragon flam", "")]
    public void ATextInputSelectsWithShiftAndTheArrowsAndTypingReplacesTheSelection(
        int maxLength, string keys, string text, string clipboard)
    {
        var input = FireInput(maxLength);
        // The clipboard outlives a test, and most cases expect it to be still empty.
        Clipboard.Text = "";
        // An arrow without shift drops the selection and goes to its near end: after "^< ^<" has
        // selected "re", "<" puts the caret before it, and x gives "dragon fixre".
        foreach (string key in keys.Split(' '))
            Press(key);
        Step();

        Assert.Equal((text, clipboard), (input.Text, Clipboard.Text));

        static void Press(string key)
        {
            bool shift = key.StartsWith('^');
            switch (key.TrimStart('^'))
            {
                case "<": InputQueue.PressKey(Key.Left, shift); break;
                case ">": InputQueue.PressKey(Key.Right, shift); break;
                case "H": InputQueue.PressKey(Key.Home, shift); break;
                case "A": InputQueue.PressKey(Key.SelectAll); break;
                case "C": InputQueue.PressKey(Key.Copy); break;
                case "X": InputQueue.PressKey(Key.Cut); break;
                case "V": InputQueue.PressKey(Key.Paste); break;
                case "B": InputQueue.PressKey(Key.Backspace); break;
                case "D": InputQueue.PressKey(Key.Delete); break;
                // With a limit of 11, "flame" replaces the selected "fire" after the 7 chars of
                // "dragon ", which leaves room for "flam".
                case var typed: InputQueue.Type(typed); break;
            }
        }
    }

    [Fact]
    public void ATextInputSelectsWhatThePointerDragsOverAndTheWordThatItPressesTwice()
    {
        var input = FireInput();
        float y = input.Entity.Box.Rect.Centre.Y;

        Press(XOf(input, 0), y);
        Move(XOf(input, 3), y);
        Move(XOf(input, 6), y);
        Release(XOf(input, 6), y);
        Assert.Equal("dragon", input.SelectedText);
        InputQueue.Type("w");
        Step();
        Assert.Equal(("w fire", ""), (input.Text, input.SelectedText));

        // Gap 4 of "w fire" lies between the i and the r, so the second press selects "fire".
        Click(XOf(input, 4), y);
        Assert.Equal("", input.SelectedText);
        Click(XOf(input, 4), y);
        Assert.Equal("fire", input.SelectedText);
        Click(XOf(input, 1), y);
        // Forty frames part the two presses, so they do not count as a double press.
        Step(40);
        Click(XOf(input, 1), y);
        Assert.Equal("", input.SelectedText);
    }

    /// <summary>
    /// Gives an input that holds "dragon fire", has the keyboard and has its caret at the end. A
    /// maxLength of 0 sets no limit.
    /// </summary>
    private TextInput FireInput(int maxLength = 0)
    {
        var field = Plate(Root, 0, 0, 200, 40);
        var input = field.Add(new TextInput { Label = Area(field, 0, 0, 200, 40).Add<Label>(), MaxLength = maxLength });
        input.Text = "dragon fire";
        Click(10, 10);
        InputQueue.PressKey(Key.End);
        // Keeps this click from pairing with the test's first press as a double press.
        Step(30);
        return input;
    }

    /// <summary>
    /// Gap n lies before letter n, counted from 0, so 0 is the start of the text and 6 the end of
    /// "dragon".
    /// </summary>
    private static float XOf(TextInput input, int gap) =>
        input.Label!.Entity.ToWorld(new Vec3(input.Label.GapBefore(gap), 0, 0)).X;

    private static (Toggle First, Toggle Second) Tabs(Entity bar)
    {
        var group = bar.Add<ToggleGroup>();
        return (Plate(bar, 0, 0, 100, 100).Add(new Toggle { Group = group, IsOn = true }),
            Plate(bar, 100, 0, 100, 100).Add(new Toggle { Group = group }));
    }
}
