using Quillmere.Platform.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using UiTexture = Quillmere.Platform.UI.Texture;

namespace Quillmere.Platform.Raylib.Drawing;

/// <summary>
/// GPU copies of the engine's textures, made on first draw (on the main thread, so pictures decoded from
/// downloads work too) with premultiplied alpha, mipmaps and trilinear filtering. Copies of textures that
/// nobody holds any more are released now and then.
/// </summary>
internal sealed unsafe class TextureCache(Logger log) : IDisposable
{
    /// <summary>What <see cref="UiTexture.NativeHandle"/> holds.</summary>
    private sealed class GpuTexture(Texture2D native)
    {
        public Texture2D Native { get; } = native;
        public bool Released { get; set; }
        public bool IsUsable => Native.Id != 0 && !Released;
    }

    private readonly List<(WeakReference<UiTexture> Owner, GpuTexture Gpu)> _live = [];
    private int _frames;

    /// <summary>The texture on the GPU, or null when it could not be made (logged once).</summary>
    public Texture2D? Get(UiTexture texture)
    {
        if (texture.NativeHandle is GpuTexture { Released: false } known) return known.IsUsable ? known.Native : null;
        var gpu = new GpuTexture(Upload(texture));
        texture.NativeHandle = gpu;
        _live.Add((new WeakReference<UiTexture>(texture), gpu));
        return gpu.IsUsable ? gpu.Native : null;
    }

    private Texture2D Upload(UiTexture texture)
    {
        // The texture lets its pixels go to the upload, which premultiplies them in place: no copy is made.
        var pixels = texture.TakePixels();
        var data = PremultipliedColor.InPlace(pixels.Rgba, pixels.Width, out var coverage);
        texture.OpaqueInset = coverage.OpaqueInset;
        texture.InkBox = coverage.InkBox;
        if (pixels.Width <= 0 || pixels.Height <= 0 || data.Length < pixels.Width * pixels.Height * 4)
        {
            log.Write($"Picture '{texture.Name}' has no pixels to draw.");
            return default;
        }
        Texture2D tex;
        fixed (byte* p = data)
        {
            var image = new Image
            {
                Data = p, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = RL.LoadTextureFromImage(image);
        }
        if (tex.Id == 0)
        {
            log.Write($"Picture '{texture.Name}' ({pixels.Width}x{pixels.Height}) could not become a texture.");
            return tex;
        }
        RL.GenTextureMipmaps(&tex);
        RL.SetTextureFilter(tex, tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    /// <summary>Call after a frame is drawn: releases, every few seconds, the copies of collected textures.</summary>
    public void EndFrame()
    {
        if (++_frames % WindowSettings.TextureSweepFrames == 0) ReleaseUnused();
    }

    /// <summary>Releases the copies of textures that are collected or released (their scene has gone).</summary>
    public void ReleaseUnused()
    {
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            if (_live[i].Owner.TryGetTarget(out var owner) && !owner.IsReleased) continue;
            Release(_live[i].Gpu);
            _live.RemoveAt(i);
        }
    }

    private static void Release(GpuTexture gpu)
    {
        if (gpu.Native.Id != 0 && !gpu.Released) RL.UnloadTexture(gpu.Native);
        gpu.Released = true;
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in _live) Release(gpu);
        _live.Clear();
    }
}
