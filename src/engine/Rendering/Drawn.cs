namespace Wyrmspin.Engine.Rendering;

/// <summary>One thing that a camera draws, with its distance along the line of sight.</summary>
public readonly record struct Drawn(MeshRenderer Renderer, Mesh Mesh, Material Material, float Depth);
