namespace PattyRush.Desktop.Platform;

/// <summary>Names for files kept aside (never deleted) when they can't be used.</summary>
public static class AsideNames
{
    /// <summary>"PATH.KIND-yyyyMMddHHmmss" (UTC), with "-2", "-3"... when that name is taken, so no kept file is overwritten.</summary>
    public static string For(string path, string kind)
    {
        var stem = $"{path}.{kind}-{DateTime.UtcNow:yyyyMMddHHmmss}";
        var name = stem;
        for (int n = 2; Path.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }
}
