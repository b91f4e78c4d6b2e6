using Wyrmspin.Screens.Lobby;
using Wyrmspin.Shell;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Playing;

/// <summary>A newcomer who knows nothing: tap the talk, else where the pointer points, else the one obvious button.</summary>
public static class TutorialSteps
{
    /// <summary>Game seconds in which a newcomer gets through the first tutorial.</summary>
    public const double FirstTutorialLimit = 300;

    private const double Pause = 0.1;

    /// <summary>How long a pointer may look for its target before the tutorial is left to wait for the player.</summary>
    private const double TargetPatience = 2;

    extension(Player player)
    {
        /// <summary>Plays the first tutorial to the lobby that its claim and new login bring.</summary>
        public void PlayFirstTutorial(double limit = FirstTutorialLimit)
        {
            double end = Time.Unscaled + limit;
            while (!IsFreeLobby())
            {
                Player.Expect(Time.Unscaled < end, $"the first tutorial to end within {limit} s, but it stands at {Standing()}");
                player.TakeTutorialStep();
            }
        }

        /// <summary>
        /// Plays the tutorials that run now until none does, or until one points at what does not show, which the player's own
        /// way is to bring. It touches only what a tutorial shows.
        /// </summary>
        public void PlayTutorials(double limit = FirstTutorialLimit)
        {
            double end = Time.Unscaled + limit, unseenSince = Time.Unscaled;
            while (Tutorial.ActiveTutorial.Exists())
            {
                if (Scenes.Find<TutorialGuide>() is not { target: null })
                    unseenSince = Time.Unscaled;
                else if (Time.Unscaled - unseenSince > TargetPatience)
                    return;

                Player.Expect(Time.Unscaled < end, $"the tutorial to end within {limit} s, but it stands at {Standing()}");
                player.TakeTutorialStep(orObviousButton: false);
            }
        }

        /// <summary>Does what the screen asks for, if anything, and lets a moment pass.</summary>
        /// <param name="orObviousButton">Where no tutorial's panel asks for a tap, presses the way out of what shows.</param>
        public void TakeTutorialStep(bool orObviousButton = true)
        {
            if ((Tap() ?? (orObviousButton ? LobbySteps.WayOut() : null)) is { } point)
                player.PressAt(point);
            player.Wait(Pause);
        }
    }

    /// <summary>The last step that the running tutorial began, for a failure's report.</summary>
    public static string Standing() => Tutorial.ActiveTutorial.IfExists() is { } tutorial
        ? $"step {tutorial.stepIndex - 1} of {tutorial.steps.Count} ({tutorial.steps[Math.Max(0, tutorial.stepIndex - 1)].Action})"
        : $"scene {Scenes.Current}, with no tutorial running";

    /// <summary>Where a tutorial's own panel asks to be tapped; none when it shows none or is not ready.</summary>
    public static Vec2? Tap()
    {
        // The player asks before every frame that it waits through, so the scene is walked once for all four.
        var (nickName, cutscene, dialog, guide) = ((TutorialNickName?)null, (TutorialCutscene?)null, (TutorialDialog?)null, (TutorialGuide?)null);
        foreach (var component in Scenes.ActiveEntities.SelectMany(entity => entity.Components))
        {
            switch (component)
            {
                case TutorialNickName each:
                    nickName ??= each;
                    break;
                case TutorialCutscene each:
                    cutscene ??= each;
                    break;
                case TutorialDialog each:
                    dialog ??= each;
                    break;
                case TutorialGuide each:
                    guide ??= each;
                    break;
            }
        }

        if (nickName is not null)
            return Point("TutorialNickName/Confirm");
        if (cutscene is not null)
            return Point("Tutorial_Cutscene/Next");
        if (dialog is not null)
            return Point($"{dialog.Entity.Name}/Tap");
        if (guide is { target: not null, OverButton: var frame } && frame.Entity.ActiveInScene)
            return Sight.PointOn(frame.Entity);

        // The arena's lesson begins once the player looks at the modes page, and a login's popups wait for the lesson.
        if (Tutorial.ActiveTutorial is { } lesson && lesson.stepIndex < lesson.steps.Count
            && lesson.steps[lesson.stepIndex].Action == Tutorial.StepType.WaitForArenaSeason)
        {
            return Point($"{LobbyPage.Modes}Tab");
        }

        return null;
    }

    private static bool IsFreeLobby() =>
        Scenes.Current == SceneNumber.Lobby && !NUserManager.sm_Instance.TutorialState
        && SceneEnterMainPanel.instance.IfExists() is not null;

    private static Vec2? Point(string path) =>
        Sight.All(path).Find(control => Sight.Obstacle(control) is null) is { } control ? Sight.PointOn(control) : null;
}
