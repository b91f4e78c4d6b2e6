namespace Wyrmspin.Server.Storage;

/// <summary>An owned card.</summary>
internal sealed class Card
{
    /// <summary>Copies beyond the card itself: with 0 it is still owned.</summary>
    public long SpareCopies { get; set; }

    public int Level { get; set; } = 1;

    public int Star { get; set; }

    /// <summary>The share of its health that the card has left in the current expedition.</summary>
    public float HealthRate { get; set; } = 1;

    public int RuneId { get; set; }

    /// <summary>The rune skill that the player may take in place of the present one; 0 for none.</summary>
    public int OfferedRuneId { get; set; }

    /// <summary>0 until a rune is equipped.</summary>
    public int EquippedRuneType { get; set; }

    /// <summary>Empty until the card has the stars that open runes.</summary>
    public List<Rune> Runes { get; init; } = [];
}

internal sealed record Rune(int Type, int Level, int[] Options);
