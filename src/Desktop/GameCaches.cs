using PattyRush.Art;
using PattyRush.Desktop.Audio;
using PattyRush.Desktop.Rendering;
using PattyRush.Game.Platform;

namespace PattyRush.Desktop;

/// <summary>
/// The baked art and the synthesised sound, kept between launches in the cache folder, each under a hash of
/// the code (and the font) that makes them: changed code bakes afresh, and its old entries are removed in the
/// background.
/// </summary>
internal static class GameCaches
{
    public static BakeCache Art(string cacheFolder, Action<string> warn)
    {
        string font = Path.Combine(FileTextResources.FindContentRoot(), GameFonts.Display);
        string fontHash = File.Exists(font) ? Convert.ToHexString(System.IO.Hashing.XxHash64.Hash(File.ReadAllBytes(font))) : "embedded";
        var cache = new BakeCache(cacheFolder, "art", BakeCache.CodeHash(Identity(typeof(SpriteCatalog)), Identity(typeof(Engine.Color)),
            typeof(SkiaSharp.SKCanvas).Assembly.FullName ?? "", fontHash), warn, SpriteBytes.MaxEntryBytes);
        Task.Run(cache.RemoveStale);
        return cache;
    }

    public static BakeCache Sound(string cacheFolder, Action<string> warn)
    {
        var cache = new BakeCache(cacheFolder, "sound", BakeCache.CodeHash(Identity(typeof(Game.Sound.Clips.ClipLibrary)), Identity(typeof(Engine.Color))), warn, ClipBank.MaxEntryBytes);
        Task.Run(cache.RemoveStale);
        return cache;
    }

    /// <summary>Changes whenever the assembly's code does (a deterministic build's module id).</summary>
    private static string Identity(Type type) => type.Assembly.ManifestModule.ModuleVersionId.ToString();
}
