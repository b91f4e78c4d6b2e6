namespace Wyrmspin.Desktop.World;

/// <summary>
/// Paints models' pictures on worker threads, with their smaller copies for the distance. A screen full of new dragons held
/// its frame for as long as their hides took; now they wear a quick rough copy for the few frames until the fine one is ready,
/// and even that is painted aside: a model shows from the frame that has it.
/// </summary>
internal sealed class PicturePainter
{
    // A quarter of the width is a sixteenth of the work, and for a frame or two nobody tells it from the real one.
    private const int RoughShrink = 4;

    // What one frame hands the driver. A copy into a new texture cost about two milliseconds a megabyte, and the fine hides
    // that came in the first frames of a battle held one of them by ten.
    private const long BytesPerFrame = 4L << 20;

    private readonly Dictionary<Sprite, Job> jobs = [];
    private readonly List<(Sprite, (int, int), Levels)> ready = [];
    private readonly Dictionary<Sprite, Job> roughing = [];
    private readonly List<(Sprite, (int, int), Levels)> roughReady = [];
    private readonly HashSet<Sprite> roughFailed = [];

    /// <summary>Whether rough copies are still being painted, whose models a later frame shows.</summary>
    public bool IsRoughingAny => roughing.Count > 0;

    /// <summary>Whether the sprite's rough copy is being painted; its model waits for it.</summary>
    public bool IsRoughing(Sprite sprite) => roughing.ContainsKey(sprite);

    /// <summary>
    /// Starts painting a rough copy of a picture that has none yet, and the fine one to follow. One whose rough copy failed is
    /// not tried again here: its model draws it in its own frame, which reports the fault.
    /// </summary>
    public void AskRough(Sprite sprite, (int Width, int Height) size)
    {
        if (roughing.ContainsKey(sprite) || roughFailed.Contains(sprite))
            return;

        roughing[sprite] = new Job(size, Task.Run(() => Rough(sprite, size)));
        Ask(sprite, size);
    }

    /// <summary>
    /// The rough copies that are ready, after waiting at most <paramref name="wait"/> for the others, until the next call. One
    /// whose painting failed is dropped, to fail again where it is drawn, which reports it.
    /// </summary>
    public IReadOnlyList<(Sprite Sprite, (int Width, int Height) Size, Levels Picture)> TakeRough(TimeSpan wait)
    {
        roughReady.Clear();
        if (roughing.Count == 0)
            return roughReady;

        if (wait > TimeSpan.Zero)
            Task.WhenAny(Task.WhenAll(roughing.Values.Select(job => job.Work))).Wait(wait);
        foreach (var (sprite, job) in roughing)
        {
            if (!job.Work.IsCompleted)
                continue;

            roughing.Remove(sprite);
            if (job.Work.IsCompletedSuccessfully)
                roughReady.Add((sprite, job.Size, job.Work.Result));
            else
                roughFailed.Add(sprite);
        }

        return roughReady;
    }

    /// <summary>Starts painting the picture at <paramref name="size"/>, unless it is already being painted as large.</summary>
    public void Ask(Sprite sprite, (int Width, int Height) size)
    {
        if (jobs.TryGetValue(sprite, out var job) && job.Size.Width >= size.Width)
            return;

        jobs[sprite] = new Job(size, Task.Run(() => Paint(sprite, size)));
    }

    public static Levels Paint(Sprite sprite, (int Width, int Height) size) =>
        Levels.Of(sprite.Rasterise(size.Width, size.Height));

    /// <summary>A rough copy, painted at once, to show while the fine one is painted.</summary>
    public static Levels Rough(Sprite sprite, (int Width, int Height) size) =>
        Paint(sprite, (Math.Max(1, size.Width / RoughShrink), Math.Max(1, size.Height / RoughShrink)));

    /// <summary>
    /// The pictures that are ready, as many as a frame may upload, until the next call. One whose painting failed is dropped,
    /// to fail again where it is drawn, which reports it.
    /// </summary>
    public IReadOnlyList<(Sprite Sprite, (int Width, int Height) Size, Levels Picture)> TakeReady()
    {
        ready.Clear();
        long bytes = 0;
        foreach (var (sprite, job) in jobs)
        {
            if (bytes >= BytesPerFrame)
                break;
            if (!job.Work.IsCompleted)
                continue;

            jobs.Remove(sprite);
            if (job.Work.IsCompletedSuccessfully)
            {
                ready.Add((sprite, job.Size, job.Work.Result));
                bytes += job.Work.Result.Pixels.Length;
            }
            else
            {
                Failed.Add(sprite);
            }
        }

        return ready;
    }

    /// <summary>The pictures whose painting threw, which their next draw paints in its own frame.</summary>
    public HashSet<Sprite> Failed { get; } = [];

    private sealed record Job((int Width, int Height) Size, Task<Levels> Work);
}

/// <summary>A picture followed by its smaller copies, each half the last down to one pixel, as one block of pixels.</summary>
internal sealed record Levels(int Width, int Height, int Count, byte[] Pixels)
{
    /// <summary>Each smaller copy averages the premultiplied pixels of the one before, two by two.</summary>
    public static Levels Of(Bitmap picture)
    {
        var sizes = new List<(int Width, int Height)> { (picture.Width, picture.Height) };
        while (sizes[^1] is not (1, 1))
            sizes.Add((Math.Max(1, sizes[^1].Width / 2), Math.Max(1, sizes[^1].Height / 2)));

        var pixels = new byte[sizes.Sum(size => size.Width * size.Height * 4)];
        picture.Pixels.CopyTo(pixels, 0);
        int from = 0;
        for (int level = 1; level < sizes.Count; level++)
        {
            int to = from + sizes[level - 1].Width * sizes[level - 1].Height * 4;
            Halve(pixels.AsSpan(from), sizes[level - 1], pixels.AsSpan(to), sizes[level]);
            from = to;
        }

        return new Levels(picture.Width, picture.Height, sizes.Count, pixels);
    }

    // A side of one pixel is not halved, and an odd side's last row or column is left out, as the graphics card's own does.
    private static void Halve(ReadOnlySpan<byte> large, (int Width, int Height) from, Span<byte> small, (int, int) to)
    {
        int stepX = from.Width > 1 ? 1 : 0, stepY = from.Height > 1 ? 1 : 0;
        var (width, height) = to;
        for (int y = 0; y < height; y++)
        {
            int top = (y << stepY) * from.Width * 4, bottom = top + stepY * from.Width * 4;
            for (int x = 0; x < width; x++)
            {
                int left = (x << stepX) * 4, right = left + stepX * 4, cell = (y * width + x) * 4;
                for (int channel = 0; channel < 4; channel++)
                {
                    int sum = large[top + left + channel] + large[top + right + channel]
                        + large[bottom + left + channel] + large[bottom + right + channel];
                    small[cell + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
