namespace Wyrmspin.Engine.UI;

/// <summary>The room that something asks for along one axis.</summary>
/// <param name="Min">What it keeps when room is short.</param>
/// <param name="Preferred">What it would like.</param>
/// <param name="Flexible">Its weight when spare room is shared out.</param>
public readonly record struct Extent(float Min, float Preferred, float Flexible = 0);

/// <summary>
/// A component that knows how much room its entity's content needs. Heights are asked for once widths are settled.
/// </summary>
public interface IMeasurable
{
    Extent Measure(Axis axis);
}
