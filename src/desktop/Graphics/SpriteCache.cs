using System.Runtime.InteropServices;
using Wyrmspin.Content.Fonts;

namespace Wyrmspin.Desktop.Graphics;

/// <summary>
/// Rasterises sprites at the size in which the window shows them. What it gives is good for the current frame only. A frame
/// may first be laid out with stand-ins for what is missing, which are then rasterised side by side on worker threads.
/// </summary>
internal sealed class SpriteCache(Atlas atlas)
{
    private const int LongestSide = 4096;
    private const int ExactSizesPerSprite = 6;
    private const float BucketsPerDoubling = 3;
    private const int FramesToSettle = 10;
    private const long SmallestBudget = 6_000_000;
    private const int ScreensInBudget = 8;

    // What is freed when the budget is spent, so that the next few screens find room without another round.
    private const float KeptOfBudget = 0.75f;

    // What one frame hands the driver beyond its text. The copies were paid for where a draw first read them, a millisecond
    // for a megabyte or so, and a new screen's first frame with its fill of them was among the slowest.
    private const long BytesPerFrame = 6L << 20;

    // How long a frame waits for the pictures it lacks; the rest come in a later frame. A screen full of new ones kept its
    // first frame for as long as all of them took. Text is always waited for, as a word with letters missing reads wrong.
    private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(4);

    private readonly Dictionary<Request, Placed> placed = [];
    private readonly Dictionary<Sprite, List<float>> exactSizes = [];
    private readonly Dictionary<uint, long> lastUsed = [];
    private readonly List<Request> missing = [];
    private readonly HashSet<Request> isMissing = [];
    private readonly Dictionary<Request, Task<Bitmap>> painting = [];
    private bool defers;
    private long frame;
    private float windowScale;
    private int framesAtScale;

    public SpriteCache()
        : this(new Atlas(new GraphicsCardTextures()))
    {
    }

    /// <summary>
    /// The pixels per canvas unit to rasterise for. It follows the window once its edge is no longer being dragged.
    /// </summary>
    public float Scale { get; private set; }

    /// <summary>The area around the pen, in whole pixels, that holds a glyph and a clear margin.</summary>
    public static Rect PixelArea(Glyph glyph, float pixelsPerUnit, float shift)
    {
        var min = glyph.Offset * pixelsPerUnit + new Vec2(shift, 0);
        var max = min + glyph.Size * pixelsPerUnit;
        return Rect.Between(Floor(min - new Vec2(0.5f)), -Floor(-max - new Vec2(0.5f)));
    }

    /// <summary>Starts a frame. With <paramref name="defers"/> a sprite not yet rasterised is noted and given a stand-in.</summary>
    public void BeginFrame(Viewport viewport, bool defers = false)
    {
        frame++;
        this.defers = defers;
        framesAtScale = viewport.Scale == windowScale ? framesAtScale + 1 : 0;
        windowScale = viewport.Scale;
        bool resized = Scale != windowScale && (Scale == 0 || framesAtScale >= FramesToSettle);
        long budget = Math.Max(SmallestBudget, (long)viewport.Width * viewport.Height * ScreensInBudget);
        if (resized)
        {
            Clear();
            Scale = windowScale;
        }
        else if (atlas.Area > budget)
        {
            FreeLongestUnused((long)(budget * KeptOfBudget));
            // A screen that keeps needing more than the budget starts afresh, as a resized window does.
            if (atlas.Area > budget * 2)
                Clear();
        }
    }

    /// <summary>
    /// Rasterises what the frame lacked, in parallel, and places what is ready after a short wait. Whether there was any, in
    /// which case the stand-ins must be laid out again; from here the frame rasterises anything new as it asks for it, and
    /// leaves out what is still being painted, which a later frame shows.
    /// </summary>
    public bool RasteriseMissing() => RasteriseMissing(LongestWait);

    internal bool RasteriseMissing(TimeSpan longestWait)
    {
        defers = false;
        bool hadMissing = missing.Count > 0;
        if (!hadMissing && painting.Count == 0)
            return false;

        // Text first, since the frame waits for all of it.
        foreach (var request in missing.OrderBy(request => request.Sprite is ContourGlyph ? 0 : 1))
        {
            if (!painting.ContainsKey(request))
                painting[request] = Task.Run(() => Rasterise(request));
        }

        missing.Clear();
        isMissing.Clear();

        // The waits end when their tasks do, failed or not: a failure is reported where the picture is placed.
        Task.WhenAny(Task.WhenAll(painting.Values)).Wait(longestWait);
        var text = painting.Where(each => each.Key.Sprite is ContourGlyph && !each.Value.IsCompleted).Select(each => each.Value);
        if (text.Any())
            Task.WhenAny(Task.WhenAll(text)).Wait();

        // The log and the textures belong to the window's thread.
        bool placedAny = false;
        long bytes = 0;
        foreach (var (request, work) in painting.Where(each => each.Value.IsCompleted).ToList())
        {
            long size = work.IsCompletedSuccessfully ? work.Result.Pixels.Length : 0;
            if (request.Sprite is not ContourGlyph && bytes > 0 && bytes + size > BytesPerFrame)
                continue;

            painting.Remove(request);
            Place(request, work.IsCompletedSuccessfully ? work.Result : Failed(work.Exception!.InnerException!, request));
            bytes += size;
            placedAny = true;
        }

        return hadMissing || placedAny;
    }

    /// <summary>Whether pictures that frames have asked for are still being painted.</summary>
    public bool IsPainting => painting.Count > 0;

    public void Clear()
    {
        // What is being painted is for the old size; it is asked for again.
        painting.Clear();
        atlas.Clear();
        placed.Clear();
        exactSizes.Clear();
        lastUsed.Clear();
        missing.Clear();
        isMissing.Clear();
    }

    /// <summary>
    /// The pixels per unit for a quad's detail. A sprite's first few sizes are met exactly, which is sharpest; one that keeps
    /// changing its size gets the next larger of a few steps, or it would be rasterised in every frame.
    /// </summary>
    public float Resolution(Sprite sprite, float detail)
    {
        float wanted = MathF.Round(Math.Clamp(detail > 0 ? detail : 1, 1 / 64f, 1024) * 256) / 256;
        var known = CollectionsMarshal.GetValueRefOrAddDefault(exactSizes, sprite, out _) ??= [];
        if (!known.Contains(wanted))
        {
            if (known.Count < ExactSizesPerSprite)
                known.Add(wanted);
            else
                wanted = MathF.Pow(2, MathF.Ceiling(MathF.Log2(wanted) * BucketsPerDoubling) / BucketsPerDoubling);
        }

        return wanted * Scale;
    }

    public Placed Get(Sprite sprite, Vec2 pixelsPerUnit) => Get(new Request(sprite, pixelsPerUnit, Shift: 0));

    /// <summary>The glyph in its <see cref="PixelArea"/>, moved right by a part of a pixel.</summary>
    public Placed Get(ContourGlyph glyph, float pixelsPerUnit, float shift) =>
        Get(new Request(glyph, new Vec2(pixelsPerUnit), shift));

    private static Vec2 Floor(Vec2 value) => Vec2.Round(value, MidpointRounding.ToNegativeInfinity);

    private static Bitmap Rasterise(Request request)
    {
        if (request.Sprite is ContourGlyph glyph)
        {
            var pixels = PixelArea(glyph, request.PixelsPerUnit.X, request.Shift);
            var corner = pixels.Min - new Vec2(request.Shift, 0);
            var area = new Rect(corner / request.PixelsPerUnit, pixels.Size / request.PixelsPerUnit);
            return glyph.Rasterise(area, (int)pixels.Width, (int)pixels.Height);
        }

        // Rounded up, so that sprites which lie edge to edge leave no gap.
        var size = -Floor(new Vec2(0.05f) - request.Sprite.Size * request.PixelsPerUnit);
        size = Vec2.Clamp(size, Vec2.One, new Vec2(LongestSide));
        return request.Sprite.Rasterise((int)size.X, (int)size.Y);
    }

    /// <summary>
    /// Frees the textures that have gone longest undrawn, down to <paramref name="kept"/> pixels. Wiping them all would have
    /// the next frame rasterise everything on the screen at once.
    /// </summary>
    private void FreeLongestUnused(long kept)
    {
        var freed = new HashSet<uint>();
        foreach (uint texture in atlas.Textures.OrderBy(texture => lastUsed.GetValueOrDefault(texture)).ToList())
        {
            // What the last frame drew would only come straight back.
            if (atlas.Area <= kept || lastUsed.GetValueOrDefault(texture) >= frame - 1)
                break;
            atlas.Remove(texture);
            lastUsed.Remove(texture);
            freed.Add(texture);
        }

        foreach (var request in placed.Where(each => freed.Contains(each.Value.Texture)).Select(each => each.Key).ToList())
            placed.Remove(request);
    }

    private Placed Get(Request request)
    {
        if (placed.TryGetValue(request, out var known))
        {
            lastUsed[known.Texture] = frame;
            return known;
        }

        if (defers)
        {
            if (isMissing.Add(request))
                missing.Add(request);
            return default;
        }

        if (painting.ContainsKey(request))
            return default;

        Bitmap bitmap;
        try
        {
            bitmap = Rasterise(request);
        }
        catch (Exception error)
        {
            bitmap = Failed(error, request);
        }

        return Place(request, bitmap);
    }

    private static Bitmap Failed(Exception error, Request request)
    {
        Log.Exception(error, request.Sprite);
        return new Bitmap(1, 1, new byte[4]);
    }

    private Placed Place(Request request, Bitmap bitmap)
    {
        var added = placed[request] = atlas.Add(bitmap);
        lastUsed[added.Texture] = frame;
        return added;
    }

    private readonly record struct Request(Sprite Sprite, Vec2 PixelsPerUnit, float Shift);
}
