namespace Wyrmspin.Engine.Objects;

/// <summary>Names for the 32 layers by which cameras and rays choose entities.</summary>
public static class Layers
{
    public const int Everything = -1;

    private static readonly Dictionary<string, int> Numbers = [];

    public static void Name(int layer, string name) => Numbers[name] = layer;

    /// <summary>The layer of that name, or -1.</summary>
    public static int Number(string name) => Numbers.GetValueOrDefault(name, -1);

    public static int Mask(params string[] names) =>
        names.Select(Number).Where(layer => layer >= 0).Aggregate(0, (mask, layer) => mask | 1 << layer);

    public static bool IsIn(int layer, int mask) => (mask >> layer & 1) != 0;
}
