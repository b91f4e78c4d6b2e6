namespace Wyrmspin.Net.Wire;

// An IV and a key that both sides can build from one number, so that neither travels.
public static partial class Crypter
{
    private const string KeyAlphabet = "eG2Ls4uXCfUMOTtlJqjRab8c1xvV7gHwko9WyrmKE5PhAdFI3YZDQN0p6BnSzi";
    private const uint IvMask = 0x9E3779B9, KeyMask = 0x7F4A7C15;
    private const int PacketKeyLength = 16;

    /// <summary>Builds a 16-character IV and key for <see cref="Encrypt"/> and <see cref="Decrypt"/> from a seed.</summary>
    public static void DecodingPacketKey(uint seed, out string aesIv, out string aesKey)
    {
        aesIv = PacketKey(seed, IvMask);
        aesKey = PacketKey(seed, KeyMask);
    }

    private static string PacketKey(uint seed, uint mask) =>
        string.Create(PacketKeyLength, (seed, mask), static (characters, state) =>
        {
            for (int i = 0; i < characters.Length; i++)
                characters[i] = KeyAlphabet[(int)((state.seed & (state.mask << i)) % (uint)KeyAlphabet.Length)];
        });
}
