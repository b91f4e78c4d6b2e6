/*
 * Plays the slot machine for the soak, with single spins, auto spin, bet changes and collecting,
 * and two predicates that tell when spinning and collecting are possible. The activities press and
 * leave; bringing the lobby to rest is up to SoakVerb.PlayToRest.
 */
using Wyrmspin.Playtest.Playing;
using Wyrmspin.User;

namespace Wyrmspin.Playtest.Soak;

internal static class SlotActivities
{
    public static bool CanSpin() => NUserManager.sm_Instance.Spin >= NUserManager.sm_Instance.m_Betting;

    public static bool CanCollect() => Sight.Shows(SlotSteps.CollectButton);

    /// <summary>Taps as impatiently as a person does, whether or not the machine is ready.</summary>
    public static void Spin(Player player, Random random)
    {
        var button = player.Reach(SlotSteps.SpinButton);
        // One to eleven taps, each followed by a pause of up to 2.5 seconds.
        for (int taps = random.Next(1, 12); taps > 0; taps--)
        {
            player.PressAt(button);
            player.Wait(random.NextDouble() * 2.5);
        }
    }

    public static void AutoSpin(Player player, Random random)
    {
        player.StartAutoSpin();
        player.Wait(random.Next(3, 40));
    }

    public static void ChangeBet(Player player, Random random) => player.Press(SlotSteps.BetButton);

    /// <summary>Half the time while the reels turn.</summary>
    public static void Collect(Player player, Random random)
    {
        var button = player.Reach(SlotSteps.CollectButton);
        // The button is located before the reels start, so the press can follow at once.
        if (CanSpin() && random.Next(2) == 0)
            player.StartSpin();

        player.PressAt(button);
    }
}
