namespace Tamberlyn.Desktop;

/// <summary>Keeps a second game out of the data folder. The system lets go of the lock however the process ends.</summary>
public static class DataFolderLock
{
    // How each system says that another process holds the file.
    const int BusyOnLinux = 11;
    const int BusyOnMac = 35;
    const int BusyOnWindows = unchecked((int)0x80070020);

    /// <summary>Creates the folder when it is missing, and holds it until the result is disposed.</summary>
    /// <exception cref="StartupException">The folder is in use or cannot be written.</exception>
    public static IDisposable Take(string folder)
    {
        FileStream? held = null;
        try
        {
            Directory.CreateDirectory(folder);
            held = new FileStream(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // An old lock file opens even in a folder that takes no new ones, and saving needs new ones.
            File.Create(Path.Combine(folder, "lock.tmp"), 0, FileOptions.DeleteOnClose).Dispose();
            return held;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            held?.Dispose();
            throw new StartupException(error.HResult is BusyOnLinux or BusyOnMac or BusyOnWindows
                ? $"the game is already running with the data folder {folder}"
                : $"cannot write to the data folder {folder}: {WhatIsWrong(folder, error)}. Choose another with --data-dir DIR");
        }
    }

    static string WhatIsWrong(string folder, Exception error)
    {
        for (var path = folder; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
                return $"{path} is a file, not a folder";
        }
        return FileErrors.InPlainWords(error);
    }
}
