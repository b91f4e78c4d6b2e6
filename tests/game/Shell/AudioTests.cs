/*
 * Checks the audio manager's rules for repeated sounds, volume by kind, and random clips. Sounds
 * outlive the call that starts them, so the tests step frames between plays, and CleanUp stops the
 * music and lets the effects run out.
 */
using Wyrmspin.Engine.Audio;
using Wyrmspin.Shell;

namespace Wyrmspin.Game.Tests.Shell;

public sealed class AudioTests : GameTest
{
    private static NAudioManager Audio => NAudioManager.sm_Instance!;

    [Fact]
    public void The_same_sound_is_held_back_until_the_first_has_played_a_while()
    {
        var clip = Clip("long", 2);
        Assert.NotNull(Audio.Play(clip, Vec3.Zero, "button"));
        Step(30);
        // The hold goes by the name given, not by the clip: "button" is refused after 30 frames
        // while "other" plays, and after 45 it is let through.
        Assert.Null(Audio.Play(clip, Vec3.Zero, "button"));
        Assert.NotNull(Audio.Play(clip, Vec3.Zero, "other"));
        Step(15);
        Assert.NotNull(Audio.Play(clip, Vec3.Zero, "button"));
    }

    [Fact]
    public void A_volume_setting_reaches_the_live_sounds_of_its_kind_only()
    {
        var theme = Clip("theme", 1);
        // Both use the same clip, so only the kind of sound can explain why one volume changes.
        var (music, effect) = (Audio.PlayMusic(theme, channel: 7)!, Audio.Play(theme, Vec3.Zero, "hit")!);

        SettingManager.VolumeMusic = 0.9f;

        Assert.Equal((0.9f, 0.4f), (music.Volume, effect.Volume));
        // The channel already plays this clip, so no second source is started.
        Assert.Null(Audio.PlayMusic(theme, channel: 7));
    }

    [Fact]
    public void The_last_clip_of_a_random_list_can_sound()
    {
        var player = Entity.Spawn("player").Add(new NPlaySound { audioClipRandom = [Clip("first", 1), Clip("last", 1)] });

        // With two clips drawn evenly, missing the last one 30 times running has a chance of about
        // one in a billion.
        for (int i = 0; i < 30; i++)
            player.PlaySound();

        Assert.Contains(Sounds.Playing, source => source.Clip!.Name == "last");
        player.Entity.Destroy();
    }

    protected override void CleanUp()
    {
        SettingManager.VolumeMusic = 0.4f;
        Audio.StopMusic(7, destory: true);
        // Lets the effects end, so that the assertion after it finds any that were left behind.
        Step(2, 3);
        Assert.Empty(Scenes.FindAllTagged(NAudioManager.TagEffect));
    }

    private static AudioClip Clip(string name, float seconds)
    {
        var clip = new AudioClip(seconds, _ => { }) { Name = name };
        // Waits for the load, so the clip can be played at once.
        clip.Load().Wait();
        return clip;
    }
}
