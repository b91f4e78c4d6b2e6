namespace Wyrmspin.Engine.Drawing;

/// <summary>Pixels as premultiplied RGBA bytes, top row first.</summary>
public sealed record Bitmap(int Width, int Height, byte[] Pixels);
