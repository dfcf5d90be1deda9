/*
 * Reads, writes, moves and deletes files by paths relative to one root folder. Operations resolve
 * their paths through FullPath, which throws on one that leads outside; the others log such a
 * refusal or a file error and turn it into a return value. Attempt does that for the simple
 * operations, while TryWrite catches for itself because it must return the reason in words.
 */
namespace Tamberlyn.Engine;

/// <summary>A data folder on disk.</summary>
public sealed class DataFolder(string root, ILog log) : IDataFolder
{
    /// <summary>
    /// Ends in a separator, so that a root of /data does not also admit /database.
    /// </summary>
    readonly string prefix = WithSeparator(Path.GetFullPath(root));

    /// <exception cref="ArgumentException">The path leaves the folder.</exception>
    public string FullPath(string path)
    {
        var full = Path.GetFullPath(path, prefix);
        // The added separator lets the root itself pass; a path such as ../x is already resolved
        // here and fails.
        return WithSeparator(full).StartsWith(prefix, StringComparison.Ordinal)
            ? full
            : throw new ArgumentException($"\"{path}\" is outside the data folder.");
    }

    public bool Exists(string path) => Attempt("find", path, File.Exists);

    public byte[]? Read(string path) => Attempt("read", path, full => File.Exists(full) ? File.ReadAllBytes(full) : null);

    public bool Write(string path, ReadOnlySpan<byte> bytes) => TryWrite(path, bytes) is null;

    public string? TryWrite(string path, ReadOnlySpan<byte> bytes)
    {
        // Lies beside the target, so that the move below is a rename within one folder.
        var temporary = path + ".tmp";
        try
        {
            var full = FullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (var file = new FileStream(FullPath(temporary), FileMode.Create, FileAccess.Write))
            {
                file.Write(bytes);
                // On disk before the rename, or a power cut could leave an empty file under the good name.
                file.Flush(flushToDisk: true);
            }
            File.Move(FullPath(temporary), full, overwrite: true);
            return null;
        }
        catch (Exception error) when (IsFileError(error))
        {
            LogFailure("write", path, error);
            Delete(temporary);
            return FileErrors.InPlainWords(error);
        }
    }

    public void Delete(string path) => Attempt("delete", path, full =>
    {
        if (File.Exists(full))
            File.Delete(full);
        return true;
    });

    /// <summary>
    /// Does not overwrite: a file already at newPath gives false and stays as it was.
    /// </summary>
    public bool Move(string path, string newPath) => Attempt("move", path, full =>
    {
        File.Move(full, FullPath(newPath));
        return true;
    });

    /// <summary>
    /// On failure gives default: false, or null from Read, which also gives null, unlogged, for a
    /// missing file.
    /// </summary>
    T? Attempt<T>(string verb, string path, Func<string, T> action)
    {
        try
        {
            return action(FullPath(path));
        }
        catch (Exception error) when (IsFileError(error))
        {
            LogFailure(verb, path, error);
            return default;
        }
    }

    void LogFailure(string verb, string path, Exception error) =>
        log.Write(LogLevel.Error, $"Could not {verb} {path}: {error.Message}");

    /// <summary>
    /// ArgumentException is among them because FullPath throws it for a path outside the folder.
    /// </summary>
    static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentException;

    static string WithSeparator(string path) => Path.EndsInDirectorySeparator(path) ? path : path + Path.DirectorySeparatorChar;
}
