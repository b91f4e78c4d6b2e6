using System.Collections.Concurrent;
using System.IO;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using System.Text;
using System.Threading.Tasks;

namespace Wyrmspin.Tables;

/// <summary>Reads a table from one of its three sources. Each failure is a <see cref="TableException"/>.</summary>
public static class TableFile
{
    // A read that found the file to hold the content that the reader already has gives no data.
    private static readonly ConcurrentDictionary<string, Func<(TableData? Data, byte[]? Digest)>> ReadAheadOf = [];

    /// <summary>
    /// Reads built-in tables at once on all cores, since the boot would otherwise parse them one after another. Each is
    /// handed out once, to the next <see cref="ReadResource"/> of its path, with the failure that its reading met. A path
    /// without a resource is left to that read, which tells of it. The resources' texts are fetched on those cores too:
    /// reading the files one after another held up the game's thread.
    /// </summary>
    public static void ReadAhead(IEnumerable<string> paths) => ReadAhead(paths
        .Select(path => (Resource(path), (Func<(TableData?, byte[]?)?>)(() =>
            Resources.Load<TextAsset>(path)?.Text is { } text ? (TableData.Read(new StringReader(text), path), null) : null))));

    /// <summary>
    /// As <see cref="ReadAhead"/>, for the encrypted files of a download and <see cref="ReadDownload"/>. Each path comes
    /// with the digest of what its reader holds, if known.
    /// </summary>
    public static void ReadDownloadsAhead(IEnumerable<(string Path, byte[]? Held)> files) => ReadAhead(files
        .Where(file => File.Exists(file.Path))
        .Select(file => (file.Path, (Func<(TableData?, byte[]?)?>)(() => ReadDownloadNow(file.Path, file.Held)))));

    /// <summary>Drops what was read ahead and not asked for, which a later read must not be handed in place of the file.</summary>
    public static void ForgetReadAhead() => ReadAheadOf.Clear();

    public static TableData ReadResource(string path)
    {
        if (ReadAheadOf.TryRemove(Resource(path), out var readAhead))
            return readAhead().Data!;

        var asset = Resources.Load<TextAsset>(path) ?? throw new TableException($"{path}: the built-in table is missing");
        return TableData.Read(new StringReader(asset.Text), path);
    }

    public static TableData ReadPlain(string path) => Read(path, bytes => bytes);

    public static TableData ReadEncrypted(string path) => Read(path, bytes => Decrypt(bytes, path));

    /// <summary>
    /// Reads an encrypted download, unless it holds the very content whose <see cref="DigestOf"/> is
    /// <paramref name="held"/>: then the data is null. The digest is the file's content's either way.
    /// </summary>
    public static (TableData? Data, byte[] Digest) ReadDownload(string path, byte[]? held)
    {
        var (data, digest) = ReadAheadOf.TryRemove(path, out var readAhead) ? readAhead() : ReadDownloadNow(path, held);
        return (data, digest!);
    }

    /// <summary>What tells two contents of a table apart: the hash of their bytes, of a text its UTF-8.</summary>
    public static byte[] DigestOf(ReadOnlySpan<byte> content) => SHA256.HashData(content);

    /// <summary>The <see cref="DigestOf"/> a built-in table's text, or null for a missing one.</summary>
    public static byte[]? DigestOfResource(string path) =>
        Resources.Load<TextAsset>(path)?.Text is { } text ? DigestOf(Encoding.UTF8.GetBytes(text)) : null;

    // Built-in paths and file paths never meet, but the keys keep them apart all the same.
    private static string Resource(string path) => $"resource:{path}";

    // A read that gives nothing leaves its key out.
    private static void ReadAhead(IEnumerable<(string Key, Func<(TableData?, byte[]?)?> Read)> reads) =>
        Parallel.ForEach(reads.ToList(), each =>
        {
            try
            {
                if (each.Read() is { } read)
                    ReadAheadOf[each.Key] = () => read;
            }
            catch (Exception e)
            {
                var failure = ExceptionDispatchInfo.Capture(e);
                ReadAheadOf[each.Key] = () =>
                {
                    failure.Throw();
                    return default;
                };
            }
        });

    private static (TableData?, byte[]?) ReadDownloadNow(string path, byte[]? held)
    {
        var content = Decode(path, bytes => Decrypt(bytes, path));
        var digest = DigestOf(content);
        return (held is not null && digest.AsSpan().SequenceEqual(held) ? null : Read(content, path), digest);
    }

    private static TableData Read(string path, Func<byte[], byte[]> decode) => Read(Decode(path, decode), path);

    private static TableData Read(byte[] content, string path) => TableData.Read(new MemoryStream(content), path);

    private static byte[] Decode(string path, Func<byte[], byte[]> decode)
    {
        try
        {
            return decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            throw new TableException($"{path}: cannot be read: {e.Message}", e);
        }
    }

    // The key is the file's own name, so this only keeps casual eyes out; the login's file check guards the content.
    private static byte[] Decrypt(byte[] bytes, string path)
    {
        var key = Encoding.UTF8.GetBytes(System.IO.Path.GetFileNameWithoutExtension(path));
        Array.Resize(ref key, 32);

        // In place: the form that gives a new array borrowed a buffer of the table's size from the runtime's pool, and each
        // thread of a login's reads kept one.
        using var aes = Aes.Create();
        aes.Key = key;
        int length = aes.DecryptCbc(bytes, iv: key.AsSpan(0, 16), destination: bytes, PaddingMode.PKCS7);
        return bytes[..length];
    }
}
