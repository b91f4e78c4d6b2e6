namespace Wyrmspin.Battle;

/// <summary>On every model that a unit wears.</summary>
public sealed class NPlayerModelInfo : Component
{
    /// <summary>The id of the card row that the model belongs to.</summary>
    public int m_CardIndex;
}
