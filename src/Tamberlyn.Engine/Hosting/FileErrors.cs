namespace Tamberlyn.Engine;

/// <summary>What a failed file operation means, in the words a player would use.</summary>
public static class FileErrors
{
    // The numbers by which the systems say why a write failed: errno on Linux and macOS, an HRESULT on Windows.
    const int NoSpace = 28, QuotaOnLinux = 122, QuotaOnMac = 69, ReadOnlyDisk = 30;
    const int DiskFullOnWindows = unchecked((int)0x80070070), HandleDiskFullOnWindows = unchecked((int)0x80070027);
    const int WriteProtectedOnWindows = unchecked((int)0x80070013);

    /// <summary>Why the error stopped a write: "the disk is full" and the like, or else the system's own message.</summary>
    public static string InPlainWords(Exception error) => error switch
    {
        IOException { HResult: NoSpace or QuotaOnLinux or QuotaOnMac or DiskFullOnWindows or HandleDiskFullOnWindows } =>
            "the disk is full",
        IOException { HResult: ReadOnlyDisk or WriteProtectedOnWindows } => "the disk is read-only",
        UnauthorizedAccessException => "the game has no permission to write there",
        DirectoryNotFoundException or FileNotFoundException => "a folder on its path is missing",
        _ => error.Message.TrimEnd('.'),
    };
}
