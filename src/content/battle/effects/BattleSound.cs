using Wyrmspin.Battle;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Battle.Effects;

/// <summary>Plays a sound each time its effect appears, except in the endless battle behind the lobby.</summary>
public sealed class BattleSound : Component
{
    private const int FramesToMerge = 8;

    private static readonly Dictionary<AudioClip, long> LastPlayed = [];

    [Authored] public AudioClip? Clip { get; set; }

    /// <summary>Whether the battle is one that the player has gone to, and so may be loud.</summary>
    internal static bool IsStaged =>
        NBattleGameManager.BattleType is not (NBattleGameManager.BattleTypeEnum.None or NBattleGameManager.BattleTypeEnum.Wave);

    internal static void Play(AudioClip? clip)
    {
        // Five targets make one hit, not one five times as loud.
        if (!IsStaged || clip is null || (LastPlayed.TryGetValue(clip, out long last) && Time.Frame - last < FramesToMerge))
            return;

        // Under one name the audio manager would hold a repeat back for longer than a fast turn takes.
        LastPlayed[clip] = Time.Frame;
        NAudioManager.sm_Instance?.Play(clip, Vec3.Zero, pitch: 1, $"Battle{Time.Frame}");
    }

    protected override void OnEnabled() => Play(Clip);
}
