namespace Wyrmspin.Content.UI;

/// <summary>The colour of a button, ribbon, bar, badge or cell, chosen by what it means.</summary>
public enum Tone
{
    /// <summary>Go, agree or claim.</summary>
    Green,

    /// <summary>Neutral.</summary>
    Blue,

    /// <summary>A reward.</summary>
    Gold,

    /// <summary>A fight or a danger.</summary>
    Red,

    /// <summary>A side matter that should not catch the eye.</summary>
    Plum,

    /// <summary>Out of reach.</summary>
    Gray,
}
