namespace Wyrmspin.User;

/// <summary>The manifest of a table download. It comes from outside, so any member may be missing. Hashes are SHA-256.</summary>
/// <param name="Version">Tells the launcher which tables the client has.</param>
/// <param name="ZipFilePath">The archive's address.</param>
/// <param name="Hash">Of the archive.</param>
/// <param name="FileList">The files that the archive unpacks to.</param>
public sealed record FileMetaJson(string? Version, string? ZipFilePath, string? Hash, List<FileMetaData?>? FileList);

/// <summary>One table file, directly in the persistent data folder.</summary>
public sealed record FileMetaData(string? Name, int Size, string? Hash);
