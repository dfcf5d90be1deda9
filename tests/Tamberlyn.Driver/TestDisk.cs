namespace Tamberlyn.Testing;

/// <summary>The data folder on disk, whose writes a test can make fail as a full or locked disk would.</summary>
public sealed class TestDisk(DataFolder folder) : IDataFolder
{
    /// <summary>What every write meets until it is set back to null. Any thread may read it.</summary>
    public Exception? Fault { get => Volatile.Read(ref field); set => Volatile.Write(ref field, value); }

    public string FullPath(string path) => folder.FullPath(path);

    public bool Exists(string path) => folder.Exists(path);

    public byte[]? Read(string path) => folder.Read(path);

    public string? TryWrite(string path, ReadOnlySpan<byte> bytes) =>
        Fault is { } fault ? FileErrors.InPlainWords(fault) : folder.TryWrite(path, bytes);

    public void Delete(string path) => folder.Delete(path);

    public bool Move(string path, string newPath) => folder.Move(path, newPath);
}
