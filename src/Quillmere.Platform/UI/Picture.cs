using System.Numerics;

namespace Quillmere.Platform.UI;

/// <summary>A rectangle of a texture with a pivot: what an image shows.</summary>
public sealed class Picture
{
    public Picture(Texture texture, int x, int y, int width, int height, Vector2? pivot = null, string? name = null)
    {
        Texture = texture;
        X = x; Y = y; Width = width; Height = height;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Name = name ?? texture.Name;
    }

    public Texture Texture { get; }

    /// <summary>Pixel rectangle in the texture, from its top-left corner.</summary>
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 Pivot { get; }
    public string Name { get; }

    /// <summary>The resource path it was loaded from (sheets add "#index"), for scripts and tests.</summary>
    public string? ResourcePath { get; init; }

    public static Picture Whole(Texture t, string? resourcePath = null) =>
        new(t, 0, 0, t.Width, t.Height) { ResourcePath = resourcePath };

    /// <summary>A picture of a texture rectangle with a pivot.</summary>
    public static Picture Create(Texture t, int x, int y, int width, int height, Vector2 pivot, string? name = null) =>
        new(t, x, y, width, height, pivot, name);

    /// <summary>Where a part of the picture (fractions of it, from its top-left corner) lies in its texture.</summary>
    public UvRect TextureUv(UvRect part)
    {
        float w = Texture.Width, h = Texture.Height;
        return new UvRect((X + part.U0 * Width) / w, (Y + part.V0 * Height) / h, (X + part.U1 * Width) / w, (Y + part.V1 * Height) / h);
    }

    public override string ToString() => ResourcePath ?? Name;
}
