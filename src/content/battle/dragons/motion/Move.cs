using Wyrmspin.Engine.Animation;

namespace Wyrmspin.Content.Battle.Dragons.Motion;

/// <summary>One motion as curves over 0..1, which are added to the idle's breathing.</summary>
/// <param name="seconds">Its length. Those of the skills set a battle's pace.</param>
/// <param name="strike">The moment, 0..1, at which its blow lands or its shot leaves.</param>
internal sealed class Move(float seconds, float strike)
{
    private readonly Curve?[] curves = new Curve?[Enum.GetValues<Channel>().Length];

    public float Seconds => seconds;
    public float Strike => strike;

    /// <summary>The face at each moment.</summary>
    public Func<float, Expression> Face { get; init; } = t => t is > 0.08f and < 0.86f ? Expression.Fierce : Expression.Calm;

    /// <summary>Whether the breathing dies away and the last pose stays.</summary>
    public bool ComesToRest { get; init; }

    public float At(Channel channel, float t) => curves[(int)channel]?.At(t) ?? 0;

    public Move Keys(Channel channel, params (float Time, float Value)[] keys)
    {
        curves[(int)channel] = new Curve([(0, 0), .. keys]);
        return this;
    }

    /// <summary>Winds up slowly, snaps to the strike, holds it for a moment and recovers.</summary>
    public Move Swing(params (Channel Channel, float WindUp, float Strike)[] swings)
    {
        float snap = 0.11f / seconds, hold = strike + (1 - strike) * 0.35f;
        foreach (var (channel, windUp, hit) in swings)
            Keys(channel, (strike - snap, windUp), (strike, hit), (hold, hit * 0.85f), (1, 0));
        return this;
    }

    /// <summary>Goes straight to a pose by the strike, and back from it unless the move comes to rest.</summary>
    public Move Reach(params (Channel Channel, float Value)[] pose)
    {
        foreach (var (channel, value) in pose)
            Keys(channel, (strike, value), (1, ComesToRest ? value : 0));
        return this;
    }
}
