using System.Security.Cryptography;
using System.Text;

namespace Wyrmspin.Net.Wire;

// AES with the key given as text.
public static partial class Crypter
{
    private const int BlockBytes = 16;

    /// <summary>AES-128 in CBC mode, with the password's first 16 characters as both key and IV.</summary>
    /// <returns>The ciphertext in Base64.</returns>
    public static string EncryptString(string inputText, string password)
    {
        using var aes = TextCipher(password);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(inputText), aes.IV));
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text was not encrypted with this password.</exception>
    public static string DecryptString(string inputText, string password)
    {
        using var aes = TextCipher(password);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(inputText), aes.IV));
    }

    /// <summary>
    /// AES-128 in CBC mode, with key and IV as ASCII texts. The buffer is first padded with zeros to the next whole block, a
    /// whole one at least, so <see cref="Decrypt"/> gives those zeros back.
    /// </summary>
    /// <exception cref="ArgumentException">The buffer, the IV or the key is empty.</exception>
    public static byte[] Encrypt(byte[]? buffer, string aesIv, string aesKey)
    {
        using var aes = BufferCipher(buffer, aesIv, aesKey);
        var padded = new byte[buffer.Length / BlockBytes * BlockBytes + BlockBytes];
        buffer.CopyTo(padded);
        return aes.EncryptCbc(padded, aes.IV);
    }

    /// <exception cref="ArgumentException">The buffer, the IV or the key is empty.</exception>
    /// <exception cref="CryptographicException">The buffer was not encrypted with this key.</exception>
    public static byte[] Decrypt(byte[]? buffer, string aesIv, string aesKey)
    {
        using var aes = BufferCipher(buffer, aesIv, aesKey);
        return aes.DecryptCbc(buffer, aes.IV);
    }

    private static Aes TextCipher(string password)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(password.Length, BlockBytes, nameof(password));
        byte[] secret = Encoding.UTF8.GetBytes(password[..BlockBytes]);
        return Cipher(secret, secret);
    }

    private static Aes BufferCipher([System.Diagnostics.CodeAnalysis.NotNull] byte[]? buffer, string aesIv, string aesKey)
    {
        if (buffer is not { Length: > 0 })
            throw new ArgumentException("buffer can not be empty.", nameof(buffer));
        if (string.IsNullOrEmpty(aesIv) || string.IsNullOrEmpty(aesKey))
            throw new ArgumentException("aesIv or aesKey can not be empty.");

        return Cipher(Encoding.ASCII.GetBytes(aesKey), Encoding.ASCII.GetBytes(aesIv));
    }

    // CBC with PKCS#7 padding, the defaults, throughout.
    private static Aes Cipher(byte[] key, byte[] iv)
    {
        var aes = Aes.Create();
        try
        {
            (aes.Key, aes.IV) = (key, iv);
            return aes;
        }
        catch
        {
            aes.Dispose();
            throw;
        }
    }
}
