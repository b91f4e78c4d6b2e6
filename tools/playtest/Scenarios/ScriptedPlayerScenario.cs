/*
 * Builds a small page with a text field and a scrolling list of twenty rows, then drives it with
 * the scripted player to show that its steps work and that they fail when they should. The parts
 * share that page and run in a fixed order: the first hides Row19, and the second leaves a blocker
 * lying over the page. Failures that are wanted go through ExpectFailure, which compares the
 * message. The last part builds an entity of its own to try TemplateChecks.
 */
using Wyrmspin.Content.Fonts;
using Wyrmspin.Engine.Net;
using Wyrmspin.Playtest.Checks;
using Wyrmspin.Playtest.Playing;

namespace Wyrmspin.Playtest.Scenarios;

/// <summary>Tries the scripted player itself: every other scenario is only worth something if it can fail.</summary>
internal static class ScriptedPlayerScenario
{
    public static void Play(Player player)
    {
        player.ShowPage(Build);
        WorksControls(player);
        FailsWhereAFingerWould(player);
        HoldsTheClockForARequest(player);
        FailsOnUnprovokedErrors(player);
        NoticesAStrayBinding();
    }

    private static void WorksControls(Player player)
    {
        var input = player.WaitFor("Name").Get<TextInput>()!;
        player.Type("Name", "first");
        // The second text must replace "first": typing that appended would leave both in the
        // field.
        player.Type("Name", "용 Wyrm");
        Player.Expect(input.Text == "용 Wyrm");

        player.Swipe("List", new Vec2(0, 150));
        Player.Expect(player.WaitFor("List").Get<ScrollView>()!.VerticalPosition < 1);
        player.ScrollTo("Row19");
        player.Press("Page/List/Row19");
        // A row's button hides its own row, so Row19 gone with Row18 still there shows that the
        // press hit the right one.
        Player.Expect(!Sight.Shows("Row19") && Sight.Shows("Row18"));
    }

    private static void FailsWhereAFingerWould(Player player)
    {
        // Row18 exists, but under List/Rows and not under Name, so a path has to match the parents
        // too.
        ExpectFailure("nothing named", () => player.Press("Name/Row18", limit: 1));
        ExpectFailure("never came true", () => player.WaitUntil(() => false, limit: 1));

        var row = player.WaitFor("Row18").Get<Button>()!;
        row.Usable = false;
        ExpectFailure("switched off", () => player.Press("Row18", limit: 1));

        // Switched on again first, so that the next failure can come from nothing but the cover.
        row.Usable = true;
        AddBox(player.WaitFor("Page"), "Blocker", Vec2.Zero, Screen.Size).Get<Image>()!.Color = Color.Clear;
        ExpectFailure("lands on Page/Blocker", () => player.Press("Row18", limit: 1));
    }

    private static void HoldsTheClockForARequest(Player player)
    {
        // One step after the start must bring the whole reply, which works only if the step waits
        // for the request.
        using var answered = new Transfer(HttpMethod.Get, player.Run.Server.Address).Start();
        player.Step();
        Player.Expect(answered is { IsDone: true, IsNetworkError: false });

        using var refused = new Transfer(HttpMethod.Get, answered.Address);
        player.Run.WithServerDown(() =>
        {
            refused.Start();
            player.Step();
        });
        Player.Expect(refused.IsNetworkError && player.Run.Server.Address == answered.Address);
    }

    private static void FailsOnUnprovokedErrors(Player player)
    {
        // Three cases: the named error passes, another error fails the step, and so does no error
        // at all.
        player.Provoke("on purpose", () => Log.Error("Logged on purpose."));
        ExpectFailure("by accident", () => player.Provoke("on purpose", () => Log.Error("Logged by accident.")));
        ExpectFailure("an error that says", () => player.Provoke("on purpose", () => player.Step()));
    }

    private static void NoticesAStrayBinding()
    {
        var template = new Entity("Template");
        var events = template.Add<InputBindings>();
        events.On(InputKind.Press).Bind(template.SetActive, false);
        Player.Expect(!TemplateChecks.StrayBindings(template).Any());

        // Exactly one, because the first binding, to the template's own entity, must still not
        // count.
        events.On(InputKind.Release).Bind(new Entity("Elsewhere").SetActive, false);
        Player.Expect(TemplateChecks.StrayBindings(template).Count() == 1);
    }

    private static void ExpectFailure(string saying, Action steps)
    {
        try
        {
            steps();
        }
        catch (PlaytestFailure failure) when (failure.Message.Contains(saying))
        {
            return;
        }

        // Stands outside the try: this message contains the awaited words itself, so the filter
        // above would take it for the wanted failure.
        throw new PlaytestFailure($"Expected a failure that says \"{saying}\".");
    }

    private static void Build(Entity root)
    {
        var name = AddBox(root, "Name", new Vec2(0, 400), new Vec2(300, 50));
        name.Add<TextInput>().Label = name.AddChild("Text").Add(new Label { Font = Resources.Load<Font>(GameFonts.Main) });

        var list = AddBox(root, "List", Vec2.Zero, new Vec2(300, 400));
        list.Add<Mask>();
        var rows = list.Add<ScrollView>().Content = AddBox(list, "Rows", new Vec2(0, -800), new Vec2(300, 2000));
        for (int i = 0; i < 20; i++)
        {
            // Centres run from 950 down to 950 - 1900 = -950. The list is 400 high and shows about
            // four rows at a time, so Row19 has to be scrolled to.
            var row = AddBox(rows, $"Row{i}", new Vec2(0, 950 - 100 * i), new Vec2(300, 90));
            row.Add<Button>().Clicked.Bind(row.SetActive, false);
        }
    }

    private static Entity AddBox(Entity parent, string name, Vec2 position, Vec2 size) =>
        Pages.AddBox(parent, name, position, size).Add<Image>().Entity;
}
