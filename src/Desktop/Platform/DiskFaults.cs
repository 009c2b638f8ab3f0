namespace PattyRush.Desktop.Platform;

/// <summary>What a failing disk throws from a write, so every writer can turn it into a logged refusal.</summary>
public static class DiskFaults
{
    /// <summary>
    /// True for the failures of a file-system call: an I/O error (a full disk, EIO), a refused permission, and a file
    /// grown past the size limit (EFBIG), which .NET reports as an <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    public static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException;
}
