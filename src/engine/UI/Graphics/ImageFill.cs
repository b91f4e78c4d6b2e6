namespace Wyrmspin.Engine.UI;

/// <summary>How an image grows with its <see cref="Image.FillAmount"/>. The round ones start at twelve o'clock.</summary>
public enum ImageFill
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
