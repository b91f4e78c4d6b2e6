namespace Wyrmspin.UI;

/// <summary>An element without data, for its click and event callbacks.</summary>
public sealed class UIElement : BaseUIElement<UIElement>;
