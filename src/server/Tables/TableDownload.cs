using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Wyrmspin.Server.Tables;

/// <summary>The enciphered copy of the tables that clients download, with the figures they check it by.</summary>
internal sealed class TableDownload(TableFiles files)
{
    // Most starts never need the archive; once built it stays, so it always matches the manifest's hash.
    private readonly Lazy<Package> package = new(() => Pack(files));

    /// <summary>Changes exactly when a table does.</summary>
    public string Version { get; } = VersionOf(files);

    public byte[] Archive => package.Value.Archive;

    public byte[] Manifest(string archiveUrl) => JsonSerializer.SerializeToUtf8Bytes(
        new { Version, ZipFilePath = archiveUrl, Hash = Hash(Archive), FileList = package.Value.Files });

    private static string VersionOf(TableFiles files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var contents in files.ByName.Values)
            hash.AppendData(contents);
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private static Package Pack(TableFiles files)
    {
        var entries = new List<FileEntry>();
        var archive = new MemoryStream();
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create))
        {
            foreach (var (name, contents) in files.ByName)
            {
                var enciphered = Encipher(name, contents);
                entries.Add(new FileEntry(name, enciphered.Length, Hash(enciphered)));
                using var entry = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(enciphered);
            }
        }

        return new Package(archive.ToArray(), entries);
    }

    /// <summary>The client derives key and IV from the file's name alone.</summary>
    private static byte[] Encipher(string fileName, byte[] contents)
    {
        var key = Encoding.UTF8.GetBytes(Path.GetFileNameWithoutExtension(fileName));
        Array.Resize(ref key, 32);
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptCbc(contents, key.AsSpan(0, 16));
    }

    private static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    private sealed record FileEntry(string Name, int Size, string Hash);

    private sealed record Package(byte[] Archive, List<FileEntry> Files);
}
