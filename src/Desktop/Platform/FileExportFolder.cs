using System.Text;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop.Platform;

/// <summary>
/// Exports beside the log, owner-only like every file of the game: written to a temp file, flushed and renamed
/// over the last export, so a crash leaves either the old export or the new one, never half of one.
/// </summary>
public sealed class FileExportFolder(string folder, ILog log, SettingsDisk? disk = null) : IExportFolder
{
    private readonly SettingsDisk _disk = disk ?? new SettingsDisk();

    public string? Write(string fileName, string contents)
    {
        if (fileName.Length == 0 || Path.GetFileName(fileName) != fileName || fileName.StartsWith('.'))
            throw new ArgumentException($"'{fileName}' is not a plain file name", nameof(fileName));
        string path = Path.Combine(folder, fileName), temp = path + ".tmp";
        try
        {
            PrivateFiles.CreateFolder(folder);
            if (_disk.KindOf(temp) == PathKind.RegularFile) File.Delete(temp);
            _disk.WriteNew(temp, Encoding.UTF8.GetBytes(contents));
            File.Move(temp, path, overwrite: true);
            _disk.SyncFolder(folder);
            return path;
        }
        catch (Exception e) when (DiskFaults.IsWriteFailure(e))
        {
            log.Write(LogLevel.Error, $"The export '{path}' could not be written ({e.Message})");
            try { if (_disk.KindOf(temp) == PathKind.RegularFile) File.Delete(temp); } catch (Exception again) when (DiskFaults.IsWriteFailure(again)) { }
            return null;
        }
    }
}
