using Raylib_cs;

namespace Wyrmspin.Desktop.Graphics;

/// <summary>Where a bitmap lies on the graphics card. Its top row is at the low end of <paramref name="Uv"/>.</summary>
internal readonly record struct Placed(uint Texture, Rect Uv, Vec2 Pixels, bool IsOpaque);

/// <summary>Where an atlas keeps its pixels.</summary>
internal interface ITextures
{
    /// <summary>A new texture, cleared or holding <paramref name="pixels"/>.</summary>
    uint Create(int width, int height, byte[]? pixels);

    void Update(uint texture, int x, int y, Bitmap bitmap);

    void Free(uint texture);
}

/// <summary>Textures on the graphics card, which is where the window's draw calls read them.</summary>
internal sealed unsafe class GraphicsCardTextures : ITextures
{
    public uint Create(int width, int height, byte[]? pixels)
    {
        uint id;
        fixed (byte* content = pixels)
            id = Rlgl.LoadTexture(content, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return id;
    }

    public void Update(uint texture, int x, int y, Bitmap bitmap)
    {
        fixed (byte* pixels = bitmap.Pixels)
            Rlgl.UpdateTexture(texture, x, y, bitmap.Width, bitmap.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
    }

    public void Free(uint texture) => Rlgl.UnloadTexture(texture);
}

/// <summary>Keeps bitmaps in textures: small ones on the shelves of shared pages, big ones each in its own.</summary>
internal sealed class Atlas(ITextures store)
{
    private const int PageSize = 1024;
    private const int LargestShared = 400;
    private const int ShelfStep = 8;

    private readonly List<uint> textures = [];
    private readonly Dictionary<uint, long> pixelsOf = [];
    private readonly Dictionary<int, Shelf> shelves = [];
    private uint page;
    private int pageUsed = PageSize;

    /// <summary>The pixels of all its textures.</summary>
    public long Area { get; private set; }

    public Placed Add(Bitmap bitmap)
    {
        var size = new Vec2(bitmap.Width, bitmap.Height);
        bool isOpaque = IsOpaque(bitmap);
        if (Math.Max(bitmap.Width, bitmap.Height) > LargestShared)
            return new Placed(NewTexture(bitmap.Width, bitmap.Height, bitmap.Pixels), new Rect(0, 0, 1, 1), size, isOpaque);

        var framed = Frame(bitmap);
        var (texture, x, y) = Reserve(framed.Width, framed.Height);
        store.Update(texture, x, y, framed);
        return new Placed(texture, new Rect(new Vec2(x + 1, y + 1) / PageSize, size / PageSize), size, isOpaque);
    }

    /// <summary>The textures from the oldest to the newest.</summary>
    public IReadOnlyList<uint> Textures => textures;

    public void Clear()
    {
        textures.ForEach(store.Free);
        textures.Clear();
        pixelsOf.Clear();
        shelves.Clear();
        (pageUsed, Area) = (PageSize, 0);
    }

    /// <summary>Frees one texture. What lay on it must be added again before it is drawn.</summary>
    public void Remove(uint texture)
    {
        if (!pixelsOf.Remove(texture, out long pixels))
            return;

        store.Free(texture);
        textures.Remove(texture);
        Area -= pixels;
        foreach (var (height, shelf) in shelves.Where(each => each.Value.Texture == texture).ToList())
            shelves.Remove(height);
        if (texture == page)
            pageUsed = PageSize;
    }

    private static bool IsOpaque(Bitmap bitmap)
    {
        for (int alpha = 3; alpha < bitmap.Pixels.Length; alpha += 4)
        {
            if (bitmap.Pixels[alpha] != byte.MaxValue)
                return false;
        }

        return true;
    }

    // Filtering reads one pixel beyond the edge. Repeating the edge there keeps neighbours out and stretched rims solid.
    private static Bitmap Frame(Bitmap bitmap)
    {
        int stride = bitmap.Width * 4;
        var pixels = new byte[(stride + 8) * (bitmap.Height + 2)];
        for (int y = 0; y < bitmap.Height + 2; y++)
        {
            var source = bitmap.Pixels.AsSpan(Math.Clamp(y - 1, 0, bitmap.Height - 1) * stride, stride);
            var row = pixels.AsSpan(y * (stride + 8), stride + 8);
            source[..4].CopyTo(row);
            source.CopyTo(row[4..]);
            source[^4..].CopyTo(row[^4..]);
        }

        return new Bitmap(bitmap.Width + 2, bitmap.Height + 2, pixels);
    }

    private Shelf Reserve(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!shelves.TryGetValue(height, out var shelf) || shelf.X + width > PageSize)
        {
            if (pageUsed + height > PageSize)
                (page, pageUsed) = (NewTexture(PageSize, PageSize, null), 0);
            shelf = new Shelf(page, 0, pageUsed);
            pageUsed += height;
        }

        shelves[height] = shelf with { X = shelf.X + width };
        return shelf;
    }

    private uint NewTexture(int width, int height, byte[]? content)
    {
        uint id = store.Create(width, height, content);
        textures.Add(id);
        pixelsOf[id] = (long)width * height;
        Area += width * height;
        return id;
    }

    /// <summary>The free end of a row of bitmaps of like height.</summary>
    private readonly record struct Shelf(uint Texture, int X, int Y);
}
