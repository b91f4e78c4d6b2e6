namespace Wyrmspin.Shell;

/// <summary>Gives a label the font of the player's language.</summary>
public sealed class TextFont : Component
{
    /// <summary>None for the label on its own entity.</summary>
    [Authored] public Label? m_text;

    public void ChangeFont(Font? font) => (m_text ??= Entity.Get<Label>())?.Font = font;

    protected override void OnCreated() => ChangeFont(FontResource.Instance.GetFont());
}
