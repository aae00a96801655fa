using Quillmere.Platform.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quillmere.Platform.Raylib.Hosting;

/// <summary>Gives the window the app's icon from its packaged resources.</summary>
internal static class WindowIcon
{
    public static unsafe void Apply(Engine engine)
    {
        var picture = engine.Assets.LoadPicture(WindowSettings.IconResource);
        if (picture == null) return;
        var pixels = picture.Texture.Pixels;
        if (pixels.Rgba.Length < pixels.Width * pixels.Height * 4) return;
        // The window system copies the pixels, so they need to stay put only for this call.
        fixed (byte* p = pixels.Rgba)
        {
            RL.SetWindowIcon(new Image
            {
                Data = p, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
