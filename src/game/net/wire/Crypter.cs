using System.Text;

namespace Wyrmspin.Net.Wire;

/// <summary>Scrambles the values on the wire. It hides them from a glance and is no protection.</summary>
public static partial class Crypter
{
    public static string XorEncrypt(string xorKey, string payload) =>
        Convert.ToBase64String(Xor(xorKey, Encoding.UTF8.GetBytes(payload)));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static string XorDecrypt(string xorKey, string base64) =>
        Encoding.UTF8.GetString(Xor(xorKey, Convert.FromBase64String(base64)));

    private static byte[] Xor(string key, byte[] bytes)
    {
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] ^= (byte)key[i % key.Length];
        return bytes;
    }
}
