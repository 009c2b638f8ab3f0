using SkiaSharp;

namespace PattyRush.Art.Style;

/// <summary>Finds the shipped fonts: walks up from the executable's folder looking for <c>content/fonts</c>.</summary>
public static class FontLocator
{
    private static readonly Lazy<SKTypeface> DisplayFace = new(() => Load(GameFonts.Display), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// The display face (<see cref="GameFonts.Display"/>): the file under <c>content/fonts</c>, else the copy built
    /// into this assembly, else a bold system sans serif.
    /// </summary>
    public static SKTypeface Display => DisplayFace.Value;

    /// <summary>The full path of a file given relative to <c>content/</c>, or null when no parent folder holds it.</summary>
    public static string? Find(string relativeToContent, string? startFolder = null)
    {
        for (var dir = new DirectoryInfo(startFolder ?? AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", relativeToContent);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static SKTypeface Load(string relative)
    {
        string? file = Find(relative);
        var face = file is null ? null : SKTypeface.FromFile(file);
        return face ?? Embedded() ?? SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold) ?? SKTypeface.Default;
    }

    private static SKTypeface? Embedded()
    {
        using var stream = typeof(FontLocator).Assembly.GetManifestResourceStream("PattyRush.Art.DisplayFont.ttf");
        if (stream is null) return null;
        using var data = SKData.Create(stream);
        return data is null ? null : SKTypeface.FromData(data);
    }
}
