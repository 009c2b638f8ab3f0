using System.Runtime.InteropServices;
using PattyRush.Art;
using PattyRush.Art.Ui;
using PattyRush.Desktop.Rendering;
using Raylib_cs;

namespace PattyRush.Desktop;

/// <summary>
/// The window's icon in the sizes the desktop picks from (window list, task switcher, title bar), drawn by the
/// art code once and kept in the art cache like any sprite.
/// </summary>
internal static class WindowIcon
{
    public static unsafe void Set(BakeCache? cache)
    {
        var icons = AppIcon.WindowSizes.Select(size => Kept(cache, size)).ToArray();
        var pins = icons.Select(i => GCHandle.Alloc(i.Rgba, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[icons.Length];
            for (int i = 0; i < icons.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(), Width = icons[i].Width, Height = icons[i].Height,
                    Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                };
            // The window system copies the pixels.
            Raylib.SetWindowIcons(images, icons.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }

    private static SpriteImage Kept(BakeCache? cache, int size)
    {
        string key = $"icon/{size}";
        if (cache is not null && SpriteBytes.Read(cache, key) is { Width: var w, Height: var h } kept && w == size && h == size) return kept;
        var icon = AppIcon.Render(size);
        cache?.Write(key, SpriteBytes.Head(icon), icon.Rgba);
        return icon;
    }
}
