using System.Globalization;
using System.IO;
using System.Security.Cryptography;
using System.Text;

namespace Wyrmspin.Net.Wire;

// AES-256 with key and IV drawn from a password.
public static partial class Crypter
{
    private const int DerivedKeyBytes = 32;

    /// <returns>The ciphertext in Base64.</returns>
    public static string ComplexableEncryptString(string input, string key)
    {
        using var aes = PasswordCipher(key, Encoding.UTF8);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(input), aes.IV));
    }

    /// <summary>Takes spaces for "+", as an address's query turns them.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text was not encrypted with this key.</exception>
    public static string ComplexableDecryptString(string input, string key)
    {
        using var aes = PasswordCipher(key, Encoding.UTF8);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(input.Replace(' ', '+')), aes.IV));
    }

    /// <returns>The file's bytes, encrypted.</returns>
    public static byte[] EncryptFile(string srcFile, string password)
    {
        using var aes = PasswordCipher(password, Encoding.ASCII);
        return aes.EncryptCbc(File.ReadAllBytes(srcFile), aes.IV);
    }

    /// <summary>Writes the source file's bytes, encrypted, to the destination, which is replaced if it exists.</summary>
    public static void EncryptFile(string srcFile, string destFile, string password) =>
        File.WriteAllBytes(destFile, EncryptFile(srcFile, password));

    /// <returns>The decrypted file as UTF-8 text.</returns>
    /// <exception cref="CryptographicException">The file was not encrypted with this password.</exception>
    public static string DecryptFile(string srcFile, string password) =>
        Encoding.UTF8.GetString(DecryptFileBytes(srcFile, password));

    /// <summary>Writes the source file's bytes, decrypted, to the destination, which is replaced if it exists.</summary>
    /// <exception cref="CryptographicException">The file was not encrypted with this password.</exception>
    public static void DecryptFile(string srcFile, string destFile, string password) =>
        File.WriteAllBytes(destFile, DecryptFileBytes(srcFile, password));

    private static byte[] DecryptFileBytes(string srcFile, string password)
    {
        using var aes = PasswordCipher(password, Encoding.ASCII);
        return aes.DecryptCbc(File.ReadAllBytes(srcFile), aes.IV);
    }

    // The salt is the password's length in decimal, so a password alone decides key and IV.
    private static Aes PasswordCipher(string password, Encoding saltEncoding)
    {
        byte[] salt = saltEncoding.GetBytes(password.Length.ToString(CultureInfo.InvariantCulture));
        using var derived = new PasswordDeriveBytes(password, salt);
        byte[] key = derived.GetBytes(DerivedKeyBytes);
        return Cipher(key, derived.GetBytes(BlockBytes));
    }
}
