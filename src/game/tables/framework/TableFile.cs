using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Wyrmspin.Tables;

/// <summary>Reads a table from one of its three sources. Each failure is a <see cref="TableException"/>.</summary>
public static class TableFile
{
    public static TableData ReadResource(string path)
    {
        var asset = Resources.Load<TextAsset>(path) ?? throw new TableException($"{path}: the built-in table is missing");
        return TableData.Read(new StringReader(asset.Text), path);
    }

    public static TableData ReadPlain(string path) => Read(path, bytes => bytes);

    public static TableData ReadEncrypted(string path) => Read(path, bytes => Decrypt(bytes, path));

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
