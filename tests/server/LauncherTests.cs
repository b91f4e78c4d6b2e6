/*
 * Checks the launcher route, which is called without signing in: when it hands out a table
 * download, and that the download holds the server's tables in enciphered form. LaunchAsync posts
 * a table version, and FetchManifestAsync follows the returned purl to the manifest, whose
 * ZipFilePath leads to the archive.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Wyrmspin.Server.Tests;

public sealed class LauncherTests : ServerTest
{
    [Fact]
    public async Task The_download_matches_its_manifest_and_deciphers_to_the_tables()
    {
        await StartAsync();
        var manifest = await FetchManifestAsync();
        var archive = await TestClient.Http.GetByteArrayAsync(manifest.Text("ZipFilePath"));
        using var zip = new ZipArchive(new MemoryStream(archive));

        Assert.Equal(Hash(archive), manifest.Text("Hash"));
        Assert.Equal(Directory.GetFiles(TableFolder).Length, manifest["FileList"]!.AsArray().Count);
        foreach (var file in manifest["FileList"]!.AsArray())
        {
            var name = file.Text("Name");
            // The manifest's Size and Hash describe the enciphered bytes, so both are compared
            // before deciphering.
            var enciphered = new MemoryStream();
            await zip.GetEntry(name)!.Open().CopyToAsync(enciphered);

            Assert.Equal(enciphered.Length, (long)file!["Size"]!);
            Assert.Equal(Hash(enciphered.ToArray()), file.Text("Hash"));
            Assert.Equal(File.ReadAllBytes(Path.Combine(TableFolder, name)), Decipher(name, enciphered.ToArray()));
        }
    }

    [Fact]
    public async Task A_download_is_asked_for_only_when_the_tables_have_changed()
    {
        await StartAsync();
        var version = (await FetchManifestAsync()).Text("Version");

        // The version must survive a restart on the same tables: purl comes back empty, although
        // the hash sent along is "stale".
        await StartAsync();
        Assert.Equal($"0:{Server.Address}:", (await LaunchAsync(version)).Fields("result", "host", "purl"));

        Tables.Add("Item", "1012");
        await StartAsync();
        Assert.StartsWith(Server.Address, (await LaunchAsync(version)).Text("purl"));
    }

    [Fact]
    public async Task Maintenance_and_a_forced_update_stop_the_login_with_their_notice()
    {
        await StartAsync();

        Server.Settings = new() { Maintenance = "Back at noon" };
        Assert.Equal("1:Back at noon:", (await LaunchAsync("")).Fields("result", "msg", "purl"));

        // This replaces the whole settings object, so the maintenance notice is gone and result
        // turns from 1 to 2 without a restart.
        Server.Settings = new() { ForcedUpdate = new("Please update", "https://store.example/") };
        Assert.Equal("2:Please update:https://store.example/", (await LaunchAsync("")).Fields("result", "msg", "purl"));
    }

    private static string Hash(byte[] bytes) => string.Concat(SHA256.HashData(bytes).Select(value => $"{value:X2}"));

    private static byte[] Decipher(string fileName, byte[] enciphered)
    {
        using var aes = Aes.Create();
        // The key is the table's name filled up with zero bytes to 32, so "Item.xml" gives "Item"
        // and 28 zeros. Its first 16 bytes serve as the IV.
        aes.Key = Encoding.UTF8.GetBytes(fileName.Replace(".xml", "").PadRight(32, '\0'));
        return aes.DecryptCbc(enciphered, aes.Key[..16]);
    }

    private async Task<JsonNode> LaunchAsync(string xmlVersion) =>
        (await NewClient().PostAsync("launcher", new { xmlVersion, xmlHash = "stale", country = (string?)null })).Data;

    /// <summary>
    /// An empty version matches no tables, so purl is filled.
    /// </summary>
    private async Task<JsonNode> FetchManifestAsync() =>
        JsonNode.Parse(await TestClient.Http.GetStringAsync((await LaunchAsync("")).Text("purl")))!;
}
