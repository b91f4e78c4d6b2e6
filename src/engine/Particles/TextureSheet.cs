namespace Wyrmspin.Engine.Particles;

/// <summary>A texture cut into tiles that a particle shows one after another, from the top left.</summary>
public sealed record TextureSheet(int Columns, int Rows)
{
    /// <summary>How often the tiles are run through in a life.</summary>
    public int Cycles { get; init; } = 1;

    /// <summary>From the share of a cycle to the share of the tiles; without it they pass evenly.</summary>
    public Func<float, float>? FrameOverCycle { get; init; }

    /// <summary>Plays only this row.</summary>
    public int? Row { get; init; }

    /// <summary>Each particle plays one row of its own.</summary>
    public bool RandomRow { get; init; }

    /// <summary>The texture coordinates that a particle shows now.</summary>
    public Rect TileOf(in Particle particle)
    {
        float cycle = particle.Life * Cycles % 1;
        int? row = RandomRow ? (int)((uint)particle.Seed % Rows) : Row;
        int frames = row is null ? Columns * Rows : Columns;
        int tile = Math.Clamp((int)((FrameOverCycle?.Invoke(cycle) ?? cycle) * frames), 0, frames - 1) + (row ?? 0) * Columns;
        var size = Vec2.One / new Vec2(Columns, Rows);
        return new Rect(new Vec2(tile % Columns, Rows - 1 - tile / Columns) * size, size);
    }
}
