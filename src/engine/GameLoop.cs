using System.Globalization;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Engine.Net;
using Wyrmspin.Engine.Storage;

namespace Wyrmspin.Engine;

/// <summary>
/// The frame. A host calls <see cref="Start"/>, registers the content, loads scene 0, and then calls <see cref="Step"/> sixty
/// times a second, always on the same thread, until <see cref="QuitRequested"/>.
/// </summary>
public static class GameLoop
{
    public const int FramesPerSecond = 60;

    private static Host? host;

    public static Host Host => host ?? throw new InvalidOperationException("The engine has not been started.");

    public static bool QuitRequested { get; private set; }

    /// <summary>Why the game cannot go on, as a sentence for the player; none after an ordinary quit.</summary>
    public static string? Failure { get; private set; }

    /// <summary>Begins a run with an empty world.</summary>
    public static void Start(Host surroundings)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        (host, QuitRequested, Failure) = (surroundings, false, null);
        Rng.Source = surroundings.Seed is { } seed ? new Random(seed) : new Random();
        Time.Reset(surroundings.Clock);
        Settings.Open(surroundings.Folders);
        Device.Reset();
        Resources.Reset();
        Scenes.Reset();
        Passes.Reset();
        Scheduler.Reset();
        Destruction.Reset();
        Later.Reset();
        InputQueue.Reset();
        Layout.Reset();
        Particles.ParticleSystem.Reset();
        Canvas.Shown.Clear();
        Physics.Collider.All.Clear();
        (Label.DefaultFont, TextInput.Focused) = (null, null);
        _ = WordDictionary.System.Prepare();
        Transfers.Reset();
        Sounds.Reset();
        Collector.Reset();
    }

    /// <summary>Runs one frame. <paramref name="draw"/> is called when everything has its place.</summary>
    public static void Step(Action? draw = null)
    {
        Time.BeginFrame();
        Sounds.Advance();
        Passes.RunFirstSteps();

        while (Time.NextFixedStep())
        {
            Scheduler.BeginFixedStep();
            BackKey.BeginFixedStep();
            Passes.Run(Hook.FixedStep);
            Physics.Contacts.Run();
            Scheduler.Run(Phase.FixedStep);
        }

        // After the first steps, so that no answer reaches a scene that has not set itself up.
        Transfers.Deliver();
        Later.Deliver();

        InputQueue.Deliver();
        Passes.Run(Hook.Frame);
        Scheduler.Run(Phase.Frame);
        Passes.Run(Hook.Animate);
        Passes.Run(Hook.LateFrame);

        Layout.RebuildAll();
        draw?.Invoke();

        Scheduler.Run(Phase.EndOfFrame);
        Destruction.Run();

        // What this frame made must get its chance to ask for survival before the scene ends.
        Passes.RunFirstSteps();
        Scenes.SwapIfAsked();
        Settings.SaveIfChanged();
        Collector.EndFrame();
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Asks the host to end the run and tell the player why.</summary>
    public static void Fail(string reason) => (QuitRequested, Failure) = (true, Failure ?? reason);

    /// <summary>Runs the quit hooks and saves the settings. Nothing is torn down.</summary>
    public static void Stop()
    {
        foreach (var component in Scenes.ActiveEntities.SelectMany(entity => entity.Components).OrderBy(c => c.Order).ToList())
            component.Call(Hook.Quit);
        Settings.Save();
    }
}
