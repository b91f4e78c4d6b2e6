namespace Wyrmspin.Engine.Particles;

/// <summary>A value that each particle draws anew between two ends. A plain number stands for no spread.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    internal float Draw(Random random) => Maths.Lerp(Min, Max, random.NextSingle());
}
