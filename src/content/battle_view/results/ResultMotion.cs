using Wyrmspin.BattleView;
using Wyrmspin.Content.UI;
using Wyrmspin.Engine.Animation;
using static Wyrmspin.Content.BattleView.ResultEmblems;
using static Wyrmspin.UI.BasicUIPanel;

namespace Wyrmspin.Content.BattleView;

/// <summary>The result's animator. Each trigger plays a mood and brings in one block; the names are the parts it moves.</summary>
internal static class ResultMotion
{
    public const string Banner = "ResultBanner", Buttons = "Buttons", LogWindow = "BattleLog";
    public const string Rewards = "Rewards", Advice = "Advice", Haul = "PlunderHaul", Standing = "Standing";
    public const string Bet = "Bet", UserFrame = "UserFrame";

    private const float EntranceSeconds = 1.8f;
    private const float BetLands = 1.45f;

    private static readonly (string Trigger, string Mood, string Block)[] Outcomes =
    [
        ("raid_win", Victory, Rewards), ("raid_lose", Defeat, Rewards), ("boss_lose", Defeat, Advice),
        ("arena_win", Victory, Standing), ("arena_lose", Defeat, Standing),
        ("win", Victory, Haul), ("bigwin", BigHaul, Haul), ("lose", Defeat, Haul),
    ];

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController().Trigger(CloseTrigger).Bool(ClosedParameter);

        // A result without an outcome still has its way out.
        controller.State("blank", new Clip(0).Show(Buttons).Drive("", (result, _) => Fade(result, 1, takesHits: true)));
        var closing = controller.State("closing", new Clip(0.2f).Drive("", (result, t) => Fade(result, 1 - t, takesHits: false)));
        closing.To(controller.State("closed", Cleared()).With(ParamChangeBehaviour.OnEntering(ClosedParameter))).AtEnd();
        controller.FromAny(closing).When(CloseTrigger);
        foreach (var (trigger, mood, block) in Outcomes)
            controller.Trigger(trigger).FromAny(controller.State(trigger, Entrance(mood, block))).When(trigger);
        return controller;
    }

    /// <summary>How far (0..1) an entrance at <paramref name="t"/> has come between two of its seconds.</summary>
    public static float During(float t, float from, float to) => Maths.Clamp01((t * EntranceSeconds - from) / (to - from));

    /// <summary>Has a part spring up at a second of an entrance.</summary>
    public static void Pop(Clip clip, string part, float at) =>
        clip.Show(part, from: at / EntranceSeconds).Scale(part, t => Motions.Overshoot(During(t, at, at + 0.3f)));

    private static Clip Entrance(string mood, string block)
    {
        var clip = new Clip(EntranceSeconds)
            .Drive("", (result, t) => Fade(result, During(t, 0, 0.15f), takesHits: true))
            .Show(Banner)
            .Drive(Banner, (banner, t) => banner.LocalScale = new Vec3(1, Motions.Overshoot(During(t, 0.3f, 0.6f)), 1));
        Enter(clip, mood);
        Pop(clip, block, at: 0.7f);
        Pop(clip, Buttons, at: 1);

        if (block == Standing)
            clip.At(0, animator => animator.Entity.Find(UserFrame)!.SetActive(true));
        if (block == Haul)
        {
            Pop(clip, Bet, at: BetLands - 0.15f);
            clip.Event(BetLands / EntranceSeconds, "AnimEvent", SceneBattleMainPanel.AniEventType.ChangePlunderMoneyReward);
        }

        return clip;
    }

    // The next result would wake whatever is left on, jingle and all.
    private static Clip Cleared() =>
        Parts.Concat([Banner, LogWindow, Rewards, Advice, Haul, Standing])
            .Aggregate(new Clip(0), (clip, part) => clip.Hide(part));

    private static void Fade(Entity result, float alpha, bool takesHits)
    {
        var group = result.Get<GraphicGroup>()!;
        (group.Alpha, group.TakesHits) = (alpha, takesHits);
    }
}
