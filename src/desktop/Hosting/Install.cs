using System.Runtime;
using Wyrmspin.Engine.Storage;

namespace Wyrmspin.Desktop.Hosting;

/// <summary>A data folder that this process holds alone, and into which it writes the log.</summary>
public sealed class Install : IDisposable
{
    // "Held by another process" on Linux, macOS and Windows.
    private static readonly int[] SharingErrors = [11, 35, unchecked((int)0x80070020)];

    private const string StartupProfile = "startup.jit";

    private readonly FileStream claim;

    /// <exception cref="SurroundingsException">The folder cannot be written, or another process has it.</exception>
    public Install(string folder)
    {
        try
        {
            Folders = new InstallFolders(folder);
            string lockFile = Path.Combine(Folders.Root, "running.lock");
            claim = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            File.Create(Path.Combine(Folders.Root, "probe"), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
            Log = new LogFile(Folders.Logs);

            // The methods that the last start compiled are compiled again on spare cores, ahead of their first call.
            ProfileOptimization.SetProfileRoot(Folders.Root);
            ProfileOptimization.StartProfile(StartupProfile);
        }
        catch (IOException error) when (SharingErrors.Contains(error.HResult))
        {
            throw new SurroundingsException($"Wyrmspin is already running with the data folder \"{folder}\".", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new SurroundingsException(
                $"Wyrmspin cannot write to its data folder \"{folder}\"; choose another with --data.", error);
        }
    }

    /// <summary>The user's data folder by the system's convention.</summary>
    public static string DefaultFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Wyrmspin");

    public InstallFolders Folders { get; }

    public LogFile Log { get; }

    public void Dispose()
    {
        Log.Dispose();
        claim.Dispose();
    }
}
