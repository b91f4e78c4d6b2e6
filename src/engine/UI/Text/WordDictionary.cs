using System.Runtime.InteropServices;

namespace Wyrmspin.Engine.UI;

/// <summary>
/// The system's Unicode library, asked where Chinese and Japanese words begin: these scripts are written without blanks, and
/// only a dictionary knows which characters make one word. Linux ships the library with its version in the file's and the
/// functions' names, Windows and macOS without. Where there is none, or it fails, the finds answer false and the caller
/// breaks by its own rules.
/// </summary>
internal sealed unsafe class WordDictionary : IDisposable
{
    private const int Done = -1;

    // The library's kinds of break iterator.
    private const int WordKind = 1, LineKind = 2;

    // Japanese line breaking by phrase: a word keeps the particles and endings that follow it. It serves Chinese as well,
    // which it breaks between the dictionary's words; Chinese has no such option of its own.
    private static readonly byte[] PhraseLocale = "ja@lw=phrase\0"u8.ToArray();
    private static readonly byte[] WordLocale = "ja\0"u8.ToArray();

    private readonly Lazy<Functions?> library;

    // One iterator of each kind serves every text, one text at a time: an iterator may not be used by two threads at once.
    private readonly Lock gate = new();
    private nint lineIterator, wordIterator;
    private bool closed, toldOfNone, toldOfFailure;
    private Task? preparing;

    /// <param name="load">Finds and binds the library, on first use; null where there is none.</param>
    public WordDictionary(Func<Functions?> load) => library = new(load, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The library that the system has, if any. Its iterators are given back when the process ends.</summary>
    public static WordDictionary System { get; } = OfTheSystem();

    /// <summary>
    /// Loads the library and has it read its dictionary on a worker, so that the game's thread does not wait for them; a text
    /// broken before they are ready waits for the worker instead. The library keeps the dictionary for all its iterators,
    /// and the line iterator that reads it is the one that later texts use. Gives the work, which is done once.
    /// </summary>
    public Task Prepare() => preparing ??= Task.Run(() =>
    {
        // A missing library or a failure is told when the game's thread breaks a text; the worker logs nothing.
        Span<bool> starts = stackalloc bool[3];
        lock (gate)
        {
            if (!closed)
                Break("辞書", starts, LineKind);
        }
    });

    /// <summary>
    /// Sets <c>starts[i]</c> where a line may begin before <c>text[i]</c>, by the dictionary's phrases. False, and nothing to
    /// go by in <paramref name="starts"/>, without the library or where it failed.
    /// </summary>
    public bool FindLineStarts(ReadOnlySpan<char> text, Span<bool> starts) => Find(text, starts, LineKind);

    /// <summary>Sets <c>starts[i]</c> where the dictionary's words begin; false as <see cref="FindLineStarts"/>.</summary>
    public bool FindWordStarts(ReadOnlySpan<char> text, Span<bool> starts) => Find(text, starts, WordKind);

    /// <summary>Gives the iterators back to the library; the dictionary is not asked again.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (library is { IsValueCreated: true, Value: { } functions })
            {
                functions.Release(ref lineIterator);
                functions.Release(ref wordIterator);
            }

            closed = true;
        }
    }

    private static WordDictionary OfTheSystem()
    {
        var words = new WordDictionary(Functions.Load);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => words.Dispose();
        return words;
    }

    private bool Find(ReadOnlySpan<char> text, Span<bool> starts, int kind)
    {
        switch (Break(text, starts, kind))
        {
            case null:
                if (!toldOfNone)
                    Log.Info("No Unicode library was found; Chinese and Japanese lines break between any two characters.");
                toldOfNone = true;
                return false;
            case > 0 and var status:
                // A library that fails once is likely to fail on every text; one line says so.
                if (!toldOfFailure)
                    Log.Error($"The Unicode library could not break a text (error {status}); Chinese and Japanese lines "
                        + "break between any two characters where it fails.");
                toldOfFailure = true;
                return false;
            default:
                return true;
        }
    }

    /// <summary>The library's error code from marking the boundaries; null without a library.</summary>
    private int? Break(ReadOnlySpan<char> text, Span<bool> starts, int kind)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            if (library.Value is not { } functions)
                return null;
            return kind == LineKind
                ? functions.Break(ref lineIterator, kind, PhraseLocale, text, starts)
                : functions.Break(ref wordIterator, kind, WordLocale, text, starts);
        }
    }

    /// <summary>The library's functions that break a text.</summary>
    internal sealed class Functions
    {
        public required delegate* unmanaged<int, byte*, char*, int, int*, nint> Open { get; init; }
        public required delegate* unmanaged<nint, char*, int, int*, void> SetText { get; init; }
        public required delegate* unmanaged<nint, int> First { get; init; }
        public required delegate* unmanaged<nint, int> Next { get; init; }
        public required delegate* unmanaged<nint, void> Close { get; init; }

        /// <summary>Marks where the iterator, opened on first use, finds a boundary; gives the library's error code.</summary>
        public int Break(ref nint iterator, int kind, byte[] locale, ReadOnlySpan<char> text, Span<bool> starts)
        {
            int status = 0;
            if (iterator == 0)
            {
                fixed (byte* name = locale)
                    iterator = Open(kind, name, null, 0, &status);
                if (status > 0 || iterator == 0)
                {
                    Release(ref iterator);
                    return Math.Max(status, 1);
                }
            }

            // The iterator keeps the address of the text, so it is read while the text is pinned.
            fixed (char* characters = text)
            {
                SetText(iterator, characters, text.Length, &status);
                for (int at = First(iterator); status <= 0 && at != Done; at = Next(iterator))
                {
                    if (at < starts.Length)
                        starts[at] = true;
                }
            }

            return status;
        }

        public void Release(ref nint iterator)
        {
            if (iterator != 0)
                Close(iterator);
            iterator = 0;
        }

        public static Functions? Load()
        {
            foreach (var (file, suffix) in Candidates())
            {
                if (!NativeLibrary.TryLoad(file, out var library))
                    continue;
                if ((Bind(Exports(library, suffix)) ?? Bind(Exports(library, ""))) is { } functions)
                    return functions;
                NativeLibrary.Free(library);
            }

            return null;
        }

        /// <summary>The functions whose addresses <paramref name="export"/> gives by name; null if one is missing.</summary>
        public static Functions? Bind(Func<string, nint> export)
        {
            var (open, setText, first) = (export("ubrk_open"), export("ubrk_setText"), export("ubrk_first"));
            var (next, close) = (export("ubrk_next"), export("ubrk_close"));
            if (open == 0 || setText == 0 || first == 0 || next == 0 || close == 0)
                return null;
            return new Functions
            {
                Open = (delegate* unmanaged<int, byte*, char*, int, int*, nint>)open,
                SetText = (delegate* unmanaged<nint, char*, int, int*, void>)setText,
                First = (delegate* unmanaged<nint, int>)first,
                Next = (delegate* unmanaged<nint, int>)next,
                Close = (delegate* unmanaged<nint, void>)close,
            };
        }

        private static Func<string, nint> Exports(nint library, string suffix) =>
            name => NativeLibrary.TryGetExport(library, name + suffix, out var address) ? address : 0;

        private static IEnumerable<(string File, string Suffix)> Candidates()
        {
            if (OperatingSystem.IsWindows())
                yield return ("icu.dll", "");
            else if (OperatingSystem.IsMacOS())
                yield return ("/usr/lib/libicucore.dylib", "");
            else
            {
                for (int version = 90; version >= 50; version--)
                    yield return ($"libicuuc.so.{version}", $"_{version}");
            }
        }
    }
}
