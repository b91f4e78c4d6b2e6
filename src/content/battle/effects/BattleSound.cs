using Wyrmspin.Battle;
using Wyrmspin.Engine.Audio;
using Wyrmspin.Shell;

namespace Wyrmspin.Content.Battle.Effects;

/// <summary>Plays a sound each time its effect appears, except in the endless battle behind the lobby.</summary>
public sealed class BattleSound : Component
{
    private const int FramesToMerge = 8;

    [Authored] public AudioClip? Clip { get; set; }

    /// <summary>Whether the battle is one that the player has gone to, and so may be loud.</summary>
    internal static bool IsStaged =>
        NBattleGameManager.BattleType is not (NBattleGameManager.BattleTypeEnum.None or NBattleGameManager.BattleTypeEnum.Wave);

    internal static void Play(AudioClip? clip)
    {
        if (!IsStaged)
            return;

        // Sounds of one name play once, so five targets make one hit and the next turn still makes its own.
        long moment = Time.Frame / FramesToMerge;
        NAudioManager.sm_Instance?.Play(clip, Vec3.Zero, pitch: 1, $"Battle{moment}");
    }

    protected override void OnEnabled() => Play(Clip);
}
