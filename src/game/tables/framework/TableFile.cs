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
    private static readonly ConcurrentDictionary<string, Func<TableData>> ReadAheadOf = [];

    /// <summary>
    /// Reads built-in tables at once on all cores, since the boot would otherwise parse them one after another. Each is
    /// handed out once, to the next <see cref="ReadResource"/> of its path, with the failure that its reading met. A path
    /// without a resource is left to that read, which tells of it. The resources' texts are fetched on those cores too:
    /// reading the files one after another held up the game's thread.
    /// </summary>
    public static void ReadAhead(IEnumerable<string> paths) => ReadAhead(paths
        .Select(path => (Resource(path), (Func<TableData?>)(() =>
            Resources.Load<TextAsset>(path)?.Text is { } text ? TableData.Read(new StringReader(text), path) : null))));

    /// <summary>As <see cref="ReadAhead"/>, for the encrypted files of a download and <see cref="ReadEncrypted"/>.</summary>
    public static void ReadEncryptedAhead(IEnumerable<string> paths) => ReadAhead(paths
        .Where(File.Exists)
        .Select(path => (path, (Func<TableData?>)(() => Read(path, bytes => Decrypt(bytes, path))))));

    /// <summary>Drops what was read ahead and not asked for, which a later read must not be handed in place of the file.</summary>
    public static void ForgetReadAhead() => ReadAheadOf.Clear();

    public static TableData ReadResource(string path)
    {
        if (ReadAheadOf.TryRemove(Resource(path), out var readAhead))
            return readAhead();

        var asset = Resources.Load<TextAsset>(path) ?? throw new TableException($"{path}: the built-in table is missing");
        return TableData.Read(new StringReader(asset.Text), path);
    }

    public static TableData ReadPlain(string path) => Read(path, bytes => bytes);

    public static TableData ReadEncrypted(string path) =>
        ReadAheadOf.TryRemove(path, out var readAhead) ? readAhead() : Read(path, bytes => Decrypt(bytes, path));

    // Built-in paths and file paths never meet, but the keys keep them apart all the same.
    private static string Resource(string path) => $"resource:{path}";

    // A read that gives nothing leaves its key out.
    private static void ReadAhead(IEnumerable<(string Key, Func<TableData?> Read)> reads) =>
        Parallel.ForEach(reads.ToList(), each =>
        {
            try
            {
                if (each.Read() is { } data)
                    ReadAheadOf[each.Key] = () => data;
            }
            catch (Exception e)
            {
                var failure = ExceptionDispatchInfo.Capture(e);
                ReadAheadOf[each.Key] = () =>
                {
                    failure.Throw();
                    return null!;
                };
            }
        });

    private static TableData Read(string path, Func<byte[], byte[]> decode)
    {
        try
        {
            return TableData.Read(new MemoryStream(decode(File.ReadAllBytes(path))), path);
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

        using var aes = Aes.Create();
        aes.Key = key;
        return aes.DecryptCbc(bytes, iv: key.AsSpan(0, 16), PaddingMode.PKCS7);
    }
}
