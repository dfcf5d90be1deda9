namespace Tamberlyn.Engine;

/// <summary>The player's data folder. Paths are relative to it, with "/" between names; one that leaves it is refused.</summary>
public interface IDataFolder
{
    string FullPath(string path);

    bool Exists(string path);

    /// <summary>The file's bytes; null when it is missing or cannot be read.</summary>
    byte[]? Read(string path);

    /// <summary>Replaces the file whole or not at all, creating its folders. A failure is logged and gives false.</summary>
    bool Write(string path, ReadOnlySpan<byte> bytes);

    void Delete(string path);
}
