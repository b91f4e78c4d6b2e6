using System.IO;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using Wyrmspin.Engine.Net;
using Debug = Wyrmspin.Util.Debug;

namespace Wyrmspin.User;

// The file work of a table download. None of it holds up a frame for long, since the title screen goes on meanwhile.
public sealed partial class NUserManager
{
    private const int UnpackBufferSize = 4096;

    private static readonly JsonSerializerOptions FileJson = new() { PropertyNameCaseInsensitive = true };

    /// <summary>In upper-case hexadecimal.</summary>
    public static string Sha256Hash(Stream stream) => Convert.ToHexString(SHA256.HashData(stream));

    public static string GetHashFromFileInfo(FileInfo file)
    {
        using var stream = file.OpenRead();
        return Sha256Hash(stream);
    }

    public static string GetHashFromFilePath(string path) => GetHashFromFileInfo(new FileInfo(path));

    /// <summary>Reads a JSON file. Gives null for a missing one, and with a warning for one that cannot be read.</summary>
    public static T? GetObjectFromFilePath<T>(string path) where T : class
    {
        T? content = null;
        if (File.Exists(path))
            TryFileWork(Log.Warning, () => content = JsonSerializer.Deserialize<T>(File.ReadAllText(path), FileJson));

        return content;
    }

    /// <summary>Deletes the files directly inside a folder. One that will not go is logged and left.</summary>
    public static IEnumerator ClearFilesInDirectory(string path)
    {
        var slice = new TimeSlice();
        foreach (var file in Directory.CreateDirectory(path).GetFiles())
        {
            TryFileWork(Log.Error, file.Delete);
            if (slice.IsOver)
            {
                yield return null;
                slice = new TimeSlice();
            }
        }
    }

    /// <summary>Finds out whether the persistent data folder holds every file of a manifest, unchanged.</summary>
    public IEnumerator CheckFileByMetadata(FileMetaJson? metaData, IEnumeratorState<bool> state)
    {
        state.result = false;
        if (metaData?.FileList is not [_, ..] files)
        {
            Log.Error(metaData == null ? "metaData is null" : "metaData.FileList is empty");
            state.progress = 1;
            yield break;
        }

        var slice = new TimeSlice();
        foreach (var (index, file) in files.Index())
        {
            ShowStepProgress((float)index / files.Count);
            if (slice.IsOver)
            {
                state.progress = index * 100f / Math.Max(1, files.Count - 1);
                yield return null;
                slice = new TimeSlice();
            }

            if (!IsIntact(file))
            {
                state.progress = 1;
                yield break;
            }
        }

        (state.progress, state.result) = (100, true);
        yield return null;
    }

    /// <summary>Sends a request and stores its body. A request that fails stores nothing, and its result is false.</summary>
    public IEnumerator DownLoad(Transfer request, string path, IEnumeratorState<bool> state)
    {
        Log.Info($"path : {path}");
        using var transfer = request.Start();
        while (!transfer.IsDone)
        {
            ShowDownloadProgress(transfer.DownloadProgress);
            yield return null;
        }

        state.result = false;
        if (transfer.Error != "")
        {
            Log.Warning($"The download of {transfer.Address} failed: {transfer.Error}");
            yield break;
        }

        ShowDownloadProgress(transfer.DownloadProgress);
        Debug.Log("handler");
        state.result = TryFileWork(Log.Error, () => File.WriteAllBytes(path, transfer.Bytes));
        Debug.Log($"dl path:{path}");
    }

    /// <summary>Unpacks an archive's files into the persistent data folder, without their directories.</summary>
    /// <param name="zipPath">Without this file the login fails.</param>
    /// <param name="state">Its result is false for an archive that cannot be read.</param>
    public IEnumerator UnzipResouces(string zipPath, IEnumeratorState<bool> state)
    {
        state.result = false;
        if (!File.Exists(zipPath))
            yield return FailLogin();

        using var archive = OpenArchive(zipPath);
        if (archive == null)
            yield break;

        foreach (var (index, entry) in archive.Entries.Index())
        {
            ShowStepProgress((float)index / archive.Entries.Count);
            if (PathInDataFolder(entry.FullName.Split('/', '\\')[^1]) is not { } target)
                continue;

            Debug.Log($"Please wait... (Unpacking...){entry.FullName}");
            ShowInfo($"Please wait... (Unpacking... {index * 100f / archive.Entries.Count:#.0}%)");
            var copy = BackgroundJob.Start(() => Extract(entry, target));
            yield return copy;

            if (copy.Error != null)
            {
                Log.Error($"{entry.FullName} could not be unpacked: {copy.Error.Message}");
                yield break;
            }
        }

        state.result = true;
    }

    // Names come from the download. One with a directory in it could reach any file of the player's.
    private static string? PathInDataFolder(string? name) =>
        name is null or "" or "." or ".." || name.IndexOfAny(['\\', .. Path.GetInvalidFileNameChars()]) >= 0
            ? null
            : $"{Device.Folders.PersistentData}/{name}";

    private static bool IsIntact(FileMetaData? expected)
    {
        if (PathInDataFolder(expected?.Name) is not { } path)
            return false;

        var (file, hash) = (new FileInfo(path), "");
        return file.Exists && file.Length == expected!.Size
            && TryFileWork(Log.Warning, () => hash = GetHashFromFileInfo(file)) && hash == expected.Hash;
    }

    private static ZipArchive? OpenArchive(string path)
    {
        ZipArchive? archive = null;

        // The list of entries is read at its first use, and may be the damaged part.
        if (TryFileWork(Log.Error, () => _ = (archive = ZipFile.OpenRead(path)).Entries))
            return archive;

        archive?.Dispose();
        return null;
    }

    private static void Extract(ZipArchiveEntry entry, string path)
    {
        using var source = entry.Open();
        using var target = File.Create(path);
        source.CopyTo(target, UnpackBufferSize);
    }

    private static bool TryFileWork(Action<string> report, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or InvalidDataException or JsonException)
        {
            report(error.Message);
            return false;
        }
    }

    private void ShowDownloadProgress(float share)
    {
        ShowStepProgress(share);
        ShowInfo(share > 0 ? $"Please wait... (Resource {share * 100:#.0}%)" : "Please wait... (Resource).");
    }

    /// <summary>The time that file work may take of one frame.</summary>
    private sealed class TimeSlice
    {
        private readonly double end = Time.RealSinceStart + Time.FixedDelta;

        public bool IsOver => Time.RealSinceStart > end;
    }
}
