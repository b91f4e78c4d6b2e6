namespace Wyrmspin.Engine.Assets;

/// <summary>Shared content. A copied object keeps pointing at the same asset.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>The last part of its path, for an asset that was loaded by one.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
