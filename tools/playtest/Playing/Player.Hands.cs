using Wyrmspin.Net;

namespace Wyrmspin.Playtest.Playing;

// Everything goes through the input queue and the hit test, as a finger would. Names are read as Sight reads them.
public sealed partial class Player
{
    private const double TapSeconds = 0.05;
    private const double SwipeSeconds = 0.25;
    private const int MostWheelTurns = 200;
    private const int MostFramesForARequest = 10;

    // A pulsing button never stands quite still.
    private const float StillUnitsPerFrame = 1.5f;

    /// <summary>Tells where each press begins and ends, before it is made.</summary>
    public event Action<Vec2, Vec2>? Pressed;

    /// <summary>Waits until an entity of that name is active, and gives the first.</summary>
    public Entity WaitFor(string name, double limit = Patience)
    {
        WaitOut(() => Sight.Shows(name) ? null : $"nothing named \"{name}\" shows.", limit);
        return Sight.All(name)[0];
    }

    public void WaitUntilGone(string name, double limit = Patience) =>
        WaitOut(() => Sight.Shows(name) ? $"\"{name}\" still shows." : null, limit);

    public void WaitForText(string text, double limit = Patience) =>
        WaitOut(() => Sight.Reads(text) ? null : $"no label reads \"{text}\".", limit);

    public void WaitForScene(int number, double limit = Patience) =>
        WaitOut(() => Scenes.Current == number ? null : $"scene {number} has not come.", limit);

    /// <summary>Waits until a control of that name is at rest and within reach, and gives the point to press.</summary>
    public Vec2 Reach(string name, double limit = Patience) =>
        Reach(() => Sight.All(name), $"nothing named \"{name}\" shows.", limit);

    public Vec2 Reach(Entity control, double limit = Patience) => Reach(() => [control], "", limit);

    public void Press(string name, double limit = Patience) => Tap(Reach(name, limit));

    public void Press(Entity control) => Tap(Reach(control));

    /// <summary>Presses whatever lies at a point, such as a blocker that passes the press on.</summary>
    public void PressAt(Vec2 point) => HoldAt(point, TapSeconds);

    /// <summary>Presses and lifts at a point within one frame, as a quick click on a slow frame does.</summary>
    public void FlickAt(Vec2 point)
    {
        Pressed?.Invoke(point, point);
        InputQueue.Press(point);
        InputQueue.Release(point);
        Step();
    }

    public void Hold(string name, double seconds) => HoldAt(Reach(name), seconds);

    public void HoldAt(Vec2 point, double seconds) => Swipe(point, point, seconds);

    /// <summary>Drags from a control, by screen units.</summary>
    public void Swipe(string name, Vec2 by, double seconds = SwipeSeconds)
    {
        var from = Reach(name);
        Swipe(from, from + by, seconds);
    }

    public void Swipe(Vec2 from, Vec2 to, double seconds = SwipeSeconds)
    {
        Pressed?.Invoke(from, to);
        InputQueue.Press(from);
        Step();
        for (int frame = 1, frames = (int)Math.Ceiling(seconds * GameLoop.FramesPerSecond); frame <= frames; frame++)
        {
            InputQueue.MovePointer(Vec2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        InputQueue.Release(to);
        Step();
    }

    /// <summary>Turns the wheel over a list. Positive notches go towards its top.</summary>
    public void Scroll(string name, float notches)
    {
        InputQueue.Wheel(Reach(name), notches);
        Wait(SwipeSeconds);
    }

    /// <summary>Turns the wheel over the list that holds an entity until the entity is in view.</summary>
    public void ScrollTo(string name) => ScrollTo(WaitFor(name));

    public void ScrollTo(Entity item)
    {
        var list = item.Parent?.GetAbove<ScrollView>() ?? throw new PlaytestFailure($"{item} lies in no list.");
        bool moved = true;
        for (int turns = 0; ; turns++)
        {
            var centre = item.Box.WorldRect.Centre;
            var away = centre - list.View.WorldRect.Centre;
            bool inView = list.View.WorldRect.Contains(centre);

            // A view's edge can lie under the sheet's own header or footer, so an item whose centre is just inside it may still
            // be covered: bring it on toward the middle, where nothing of the sheet lies, while the wheel still moves it.
            bool nearMiddle = MathF.Abs(list.Vertical ? away.Y : away.X)
                < (list.Vertical ? item.Box.WorldRect.Height : item.Box.WorldRect.Width);
            if (inView && (nearMiddle || !moved || Sight.Obstacle(item) is null))
                return;
            Expect(turns < MostWheelTurns, $"the wheel to bring {item} into view");
            InputQueue.Wheel(Reach(list.Entity), MathF.Sign(list.Vertical ? away.Y : -away.X));
            Wait(SwipeSeconds);
            moved = item.Box.WorldRect.Centre != centre;
        }
    }

    /// <summary>Presses a text input and replaces what it holds.</summary>
    public void Type(string name, string text)
    {
        Press(name);
        var input = TextInput.Focused ?? throw new PlaytestFailure($"\"{name}\" did not take the keyboard.");
        InputQueue.PressKey(Key.End);
        for (int left = input.Text.Length; left > 0; left--)
            InputQueue.PressKey(Key.Backspace);
        InputQueue.Type(text);
        Step();
    }

    /// <summary>Escape is the back key.</summary>
    public void PressKey(Key key)
    {
        InputQueue.PressKey(key);
        Wait(TapSeconds);
    }

    // The game drops a click while a request is out, and the waves send one every few seconds. A person would just press again,
    // but a script cannot tell a lost press. So the finger lands and lifts between requests, in frames too short to start one.
    private void Tap(Vec2 point)
    {
        var target = Pointer.HitTest(point);
        InputQueue.Press(point);
        Step(Instant, null);
        Wait(TapSeconds);
        for (int frames = 0; frames < MostFramesForARequest + SlowLineFrames && IsHeldUp(); frames++)
            Step();
        InputQueue.Release(point);
        Step(Instant, null);

        bool IsHeldUp() => NSession.sm_Instance.IfExists()?.IsSendSendWebRequest() == true || Pointer.HitTest(point) != target;
    }

    // A line that draws its faults is slow too, and a request under way on it lasts up to its longest round trip.
    private int SlowLineFrames => Setup.Faults == LineFaults.Drawn
        ? (int)Math.Ceiling(FaultyLine.LongestRoundTrip.TotalSeconds * GameLoop.FramesPerSecond)
        : 0;

    private Vec2 Reach(Func<List<Entity>> find, string whenNone, double limit)
    {
        Vec2? point = null;
        WaitOut(() =>
        {
            var candidates = find();
            var before = point;
            point = candidates.Find(entity => Sight.Obstacle(entity) is null) is { } control ? Sight.PointOn(control) : null;
            if (point is not { } now)
                return candidates is [var first, ..] ? Sight.Obstacle(first) : whenNone;
            return before is { } then && Vec2.Distance(then, now) < StillUnitsPerFrame ? null : $"{candidates[0]} keeps moving.";
        }, limit);
        return point!.Value;
    }
}
