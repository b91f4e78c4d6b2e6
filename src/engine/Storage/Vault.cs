using System.Security.Cryptography;
using System.Text;

namespace Wyrmspin.Engine.Storage;

/// <summary>Seals secrets with a random key of this install, which lies in a file that only its owner can read.</summary>
internal sealed class Vault
{
    private const string Marker = "sealed:";
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly byte[] key;

    public Vault(string keyFile)
    {
        if (File.Exists(keyFile) && new FileInfo(keyFile).Length != KeySize)
            SafeFile.SetAside(keyFile);
        if (!File.Exists(keyFile))
            SafeFile.Write(keyFile, RandomNumberGenerator.GetBytes(KeySize));
        key = File.ReadAllBytes(keyFile);
    }

    public string Seal(string secret)
    {
        byte[] plain = Encoding.UTF8.GetBytes(secret);
        byte[] nonce = RandomNumberGenerator.GetBytes(NonceSize), tag = new byte[TagSize], cipher = new byte[plain.Length];
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plain, cipher, tag);
        return Marker + Convert.ToBase64String([.. nonce, .. tag, .. cipher]);
    }

    /// <summary>
    /// The secret, or none when it was changed or sealed with another key. A value without the marker is plain.
    /// </summary>
    public string? Open(string stored)
    {
        if (!stored.StartsWith(Marker, StringComparison.Ordinal))
            return stored;

        var bytes = new byte[stored.Length];
        if (!Convert.TryFromBase64String(stored[Marker.Length..], bytes, out int length) || length < NonceSize + TagSize)
            return null;

        var plain = new byte[length - NonceSize - TagSize];
        using var aes = new AesGcm(key, TagSize);
        try
        {
            aes.Decrypt(bytes.AsSpan(0, NonceSize), bytes.AsSpan(NonceSize + TagSize, plain.Length),
                bytes.AsSpan(NonceSize, TagSize), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }
}
