using System.Runtime.InteropServices;

namespace Wyrmspin.Engine.UI;

/// <summary>
/// The system's Unicode library, asked where Chinese and Japanese words begin: these scripts are written without blanks, and
/// only a dictionary knows which characters make one word. Linux ships the library with its version in the file's and the
/// functions' names, Windows and macOS without. Where there is none, the finds answer false and the caller breaks by its own
/// rules.
/// </summary>
internal static unsafe class WordDictionary
{
    private const int Done = -1;

    // The library's kinds of break iterator.
    private const int WordKind = 1, LineKind = 2;

    // Japanese line breaking by phrase: a word keeps the particles and endings that follow it. It serves Chinese as well,
    // which it breaks between the dictionary's words; Chinese has no such option of its own.
    private static readonly byte[] PhraseLocale = "ja@lw=phrase\0"u8.ToArray();
    private static readonly byte[] WordLocale = "ja\0"u8.ToArray();

    private static readonly Functions? Library = Functions.Load();

    // An iterator is not shared between threads; each thread keeps its own.
    [ThreadStatic] private static nint lineIterator, wordIterator;

    private static Task? preparing;
    private static bool toldOfNone;

    /// <summary>
    /// Loads the library and its dictionary aside, which took a few milliseconds of the first frame to show Chinese or
    /// Japanese; the library shares the dictionary between its iterators.
    /// </summary>
    public static void Prepare() => preparing ??= Task.Run(() =>
    {
        Span<bool> starts = stackalloc bool[3];
        Library?.Break(ref lineIterator, LineKind, PhraseLocale, "辞書", starts);
    });

    /// <summary>
    /// Sets <c>starts[i]</c> where a line may begin before <c>text[i]</c>, by the dictionary's phrases. False, and nothing
    /// set, without the library.
    /// </summary>
    public static bool FindLineStarts(ReadOnlySpan<char> text, Span<bool> starts) =>
        Find(text, starts, LineKind, PhraseLocale, ref lineIterator);

    /// <summary>Sets <c>starts[i]</c> where the dictionary's words begin.</summary>
    public static bool FindWordStarts(ReadOnlySpan<char> text, Span<bool> starts) =>
        Find(text, starts, WordKind, WordLocale, ref wordIterator);

    private static bool Find(ReadOnlySpan<char> text, Span<bool> starts, int kind, byte[] locale, ref nint iterator)
    {
        if (Library is not { } library)
        {
            if (!toldOfNone)
                Log.Info("No Unicode library was found; Chinese and Japanese lines break between any two characters.");
            toldOfNone = true;
            return false;
        }

        int status = library.Break(ref iterator, kind, locale, text, starts);
        if (status > 0)
            Log.Error($"The Unicode library could not break a text (error {status}).");
        return status <= 0;
    }

    private sealed class Functions
    {
        public required delegate* unmanaged<int, byte*, char*, int, int*, nint> Open { get; init; }
        public required delegate* unmanaged<nint, char*, int, int*, void> SetText { get; init; }
        public required delegate* unmanaged<nint, int> First { get; init; }
        public required delegate* unmanaged<nint, int> Next { get; init; }

        /// <summary>Marks where the iterator, opened on first use, finds a boundary; gives the library's error code.</summary>
        public int Break(ref nint iterator, int kind, byte[] locale, ReadOnlySpan<char> text, Span<bool> starts)
        {
            int status = 0;
            if (iterator == 0)
            {
                fixed (byte* name = locale)
                    iterator = Open(kind, name, null, 0, &status);
                if (status > 0 || iterator == 0)
                    return Math.Max(status, 1);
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

        public static Functions? Load()
        {
            foreach (var (file, suffix) in Candidates())
            {
                if (!NativeLibrary.TryLoad(file, out var library))
                    continue;
                if ((Bind(library, suffix) ?? Bind(library, "")) is { } functions)
                    return functions;
                NativeLibrary.Free(library);
            }

            return null;
        }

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

        private static Functions? Bind(nint library, string suffix)
        {
            nint Get(string name) => NativeLibrary.TryGetExport(library, name + suffix, out var address) ? address : 0;

            var (open, setText, first, next) = (Get("ubrk_open"), Get("ubrk_setText"), Get("ubrk_first"), Get("ubrk_next"));
            if (open == 0 || setText == 0 || first == 0 || next == 0)
                return null;
            return new Functions
            {
                Open = (delegate* unmanaged<int, byte*, char*, int, int*, nint>)open,
                SetText = (delegate* unmanaged<nint, char*, int, int*, void>)setText,
                First = (delegate* unmanaged<nint, int>)first,
                Next = (delegate* unmanaged<nint, int>)next,
            };
        }
    }
}
