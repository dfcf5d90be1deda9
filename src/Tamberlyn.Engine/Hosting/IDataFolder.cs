namespace Tamberlyn.Engine;

/// <summary>The player's data folder. Paths are relative to it, with "/" between names; one that leaves it is refused.</summary>
public interface IDataFolder
{
    string FullPath(string path);

    bool Exists(string path);

    /// <summary>The file's bytes; null when it is missing or cannot be read.</summary>
    byte[]? Read(string path);

    /// <summary>Replaces the file whole or not at all, creating its folders. A failure is logged and gives false.</summary>
    bool Write(string path, ReadOnlySpan<byte> bytes) => TryWrite(path, bytes) is null;

    /// <summary>
    /// As <see cref="Write"/>, but tells why a write failed, in a player's words (<see cref="FileErrors.InPlainWords"/>); null
    /// when the file is written.
    /// </summary>
    string? TryWrite(string path, ReadOnlySpan<byte> bytes);

    void Delete(string path);

    /// <summary>Renames a file, never over another. A failure is logged and gives false.</summary>
    bool Move(string path, string newPath);
}
