namespace PattyRush.Desktop.Tests.Save;

/// <summary>A fresh data folder for one test, removed after it; optionally filled with the JSON save of an earlier version.</summary>
public sealed class SaveFolder : IDisposable
{
    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "patty-save-" + Guid.NewGuid().ToString("N"));

    public SaveFolder(bool withJsonSave = false)
    {
        Directory.CreateDirectory(Dir);
        if (!withJsonSave) return;
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Fixtures", "JsonSave")))
            if (Path.GetFileName(file).StartsWith("settings.json", StringComparison.Ordinal) || Path.GetFileName(file).StartsWith("records.json", StringComparison.Ordinal))
                File.Copy(file, Path.Combine(Dir, Path.GetFileName(file)));
    }

    public string PathOf(string name) => Path.Combine(Dir, name);

    public void Dispose()
    {
        if (Directory.Exists(Dir)) Directory.Delete(Dir, recursive: true);
    }
}
