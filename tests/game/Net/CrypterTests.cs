using System.IO;
using System.Security.Cryptography;
using System.Text;
using Wyrmspin.Net.Wire;

namespace Wyrmspin.Game.Tests.Net;

/// <summary>The ciphertexts here were made with openssl, by the command above each, so they pin the schemes to a standard.</summary>
public sealed class CrypterTests
{
    private const string TextPassword = "HoardOfTheNorthWind!";

    // printf 'Three dragons sleep on gold.' | openssl enc -aes-128-cbc -base64 -A \
    //     -K 486f6172644f665468654e6f72746857 -iv 486f6172644f665468654e6f72746857   (hex of "HoardOfTheNorthW")
    private const string TextByOpenssl = "GPhnd48YD0cd3cC5X/nm6IDW+gzP87NhvGE6DqDaJrQ=";

    private const string BufferKey = "WyrmKeyOfSixteen", BufferIv = "IvOfTheEmberTen!";

    // printf 'ember' | openssl enc -aes-128-cbc -base64 -A -K (hex of BufferKey) -iv (hex of BufferIv)
    private const string EmberByOpenssl = "Lcw1s25SkMefTu9R9PjYRw==";

    // The same, of "ember" and eleven zero bytes: what the buffer cipher encrypts after it pads to a whole block.
    private const string ZeroPaddedEmberByOpenssl = "Ok/TvhXuG/t2FdOu5XKUZy0t6gfJzBD5OqTok3iPvP4=";

    private const string Password = "scales-and-embers";

    // Key and IV from openssl's SHA-1 alone, by the derivation of PKCS#5 version 1 and its extension: base = 99 rounds of SHA-1
    // over the password and the salt "17"; blocks SHA1(base), SHA1("1" + base), SHA1("2" + base); the key is the first 32
    // bytes, the IV bytes 8 to 15 of the first block and 0 to 7 of the third. Then:
    // printf 'Ash falls on the hoard.' | openssl enc -aes-256-cbc -base64 -A \
    //     -K 013fb3ecbb6f3eca32f9233cd1c18f69469d85f0721ded8f0ca0adc86514ad9b -iv 32f9233cd1c18f6921e807fc71ac26a8
    private const string HoardByOpenssl = "LOWXgWhZSd+XTlBqsRUx2mcAMkGolH7b5ppWiOLJR7c=";
    private const string Hoard = "Ash falls on the hoard.";

    [Fact]
    public void The_text_cipher_reads_what_openssl_wrote_and_writes_the_same()
    {
        Assert.Equal("Three dragons sleep on gold.", Crypter.DecryptString(TextByOpenssl, TextPassword));
        Assert.Equal(TextByOpenssl, Crypter.EncryptString("Three dragons sleep on gold.", TextPassword));
        Assert.Equal("Ünïcödé 龍", Crypter.DecryptString(Crypter.EncryptString("Ünïcödé 龍", TextPassword), TextPassword));
    }

    [Fact]
    public void The_text_cipher_needs_sixteen_characters_of_password_and_refuses_a_wrong_one()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Crypter.EncryptString("x", "fifteen-letters"));
        Assert.ThrowsAny<CryptographicException>(() => Crypter.DecryptString(TextByOpenssl, "HoardOfTheSouthWind!"));
    }

    [Fact]
    public void The_buffer_cipher_pads_with_zeros_to_a_whole_block_more_and_reads_openssl()
    {
        var ember = Encoding.ASCII.GetBytes("ember");

        Assert.Equal(ZeroPaddedEmberByOpenssl, Convert.ToBase64String(Crypter.Encrypt(ember, BufferIv, BufferKey)));
        Assert.Equal(ember, Crypter.Decrypt(Convert.FromBase64String(EmberByOpenssl), BufferIv, BufferKey));

        var block = new byte[16];
        Array.Fill(block, (byte)7);
        var encrypted = Crypter.Encrypt(block, BufferIv, BufferKey);
        Assert.Equal(48, encrypted.Length);
        Assert.Equal([.. block, .. new byte[16]], Crypter.Decrypt(encrypted, BufferIv, BufferKey));
    }

    [Theory]
    [InlineData(null, BufferIv, BufferKey, "buffer can not be empty.")]
    [InlineData(new byte[0], BufferIv, BufferKey, "buffer can not be empty.")]
    [InlineData(new byte[] { 1 }, "", BufferKey, "aesIv or aesKey can not be empty.")]
    [InlineData(new byte[] { 1 }, BufferIv, "", "aesIv or aesKey can not be empty.")]
    public void The_buffer_cipher_names_what_is_missing(byte[]? buffer, string iv, string key, string message)
    {
        Assert.StartsWith(message, Assert.Throws<ArgumentException>(() => Crypter.Encrypt(buffer, iv, key)).Message);
        Assert.StartsWith(message, Assert.Throws<ArgumentException>(() => Crypter.Decrypt(buffer, iv, key)).Message);
    }

    [Fact]
    public void The_password_ciphers_draw_key_and_iv_as_openssl_does_by_hand()
    {
        Assert.Equal(HoardByOpenssl, Crypter.ComplexableEncryptString(Hoard, Password));
        Assert.Equal(Hoard, Crypter.ComplexableDecryptString(HoardByOpenssl, Password));
        Assert.Equal(Hoard, Crypter.ComplexableDecryptString(HoardByOpenssl.Replace('+', ' '), Password));
        Assert.ThrowsAny<CryptographicException>(() => Crypter.ComplexableDecryptString(HoardByOpenssl, "scales-and-ember!"));
    }

    [Fact]
    public void The_file_ciphers_read_and_write_files_in_both_forms()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string plain = Path.Combine(folder, "plain"), sealedFile = Path.Combine(folder, "sealed");
            string opened = Path.Combine(folder, "opened");
            File.WriteAllBytes(sealedFile, Convert.FromBase64String(HoardByOpenssl));
            File.WriteAllText(opened, "an older, longer content that must go");

            Assert.Equal(Hoard, Crypter.DecryptFile(sealedFile, Password));
            Crypter.DecryptFile(sealedFile, opened, Password);
            Assert.Equal(Hoard, File.ReadAllText(opened));

            File.WriteAllText(plain, Hoard);
            Assert.Equal(HoardByOpenssl, Convert.ToBase64String(Crypter.EncryptFile(plain, Password)));
            Crypter.EncryptFile(plain, sealedFile, Password);
            Assert.Equal(HoardByOpenssl, Convert.ToBase64String(File.ReadAllBytes(sealedFile)));
            Assert.Throws<FileNotFoundException>(() => Crypter.DecryptFile(Path.Combine(folder, "absent"), Password));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_packet_key_builder_gives_the_buffer_cipher_a_key_from_a_seed()
    {
        Crypter.DecodingPacketKey(0xC0FFEE, out string iv, out string key);
        Crypter.DecodingPacketKey(0xC0FFEE, out string sameIv, out string sameKey);
        Crypter.DecodingPacketKey(0xC0FFEF, out string otherIv, out _);

        Assert.Equal((16, 16, iv, key), (iv.Length, key.Length, sameIv, sameKey));
        Assert.NotEqual(iv, key);
        Assert.NotEqual(iv, otherIv);
        Assert.All(iv + key, character => Assert.True(char.IsAsciiLetterOrDigit(character)));
        var ember = Encoding.ASCII.GetBytes("ember");
        Assert.Equal(ember, Crypter.Decrypt(Crypter.Encrypt(ember, iv, key), iv, key)[..5]);
    }
}
