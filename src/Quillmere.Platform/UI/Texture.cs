using Quillmere.Platform.Media;

namespace Quillmere.Platform.UI;

/// <summary>
/// An image in memory. Pixels are decoded on first use, so loading a scene reads only sizes;
/// the window layer keeps its GPU copy in <see cref="NativeHandle"/>.
/// </summary>
public sealed class Texture
{
    private static int _nextId;
    private readonly byte[]? _encoded;
    private DecodedImage? _decoded;
    private Task<DecodedImage>? _decodingAhead;

    private Texture(string name, int width, int height, byte[]? encoded, DecodedImage? decoded)
    {
        Name = name;
        Width = width;
        Height = height;
        _encoded = encoded;
        _decoded = decoded;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Set by the drawing layer; the engine never looks inside.</summary>
    public object? NativeHandle { get; set; }

    /// <summary>
    /// How far in from every edge (a fraction of the width and of the height) the picture is wholly opaque, so
    /// that what lies under that middle cannot be seen; 0.5 or more when no such middle is known. Found by the
    /// drawing layer when it reads the pixels.
    /// </summary>
    public float OpaqueInset { get; set; } = 0.5f;

    /// <summary>The part of the picture that is not wholly transparent (all of it until the drawing layer has looked).</summary>
    public UvRect InkBox { get; set; } = UvRect.Full;

    /// <summary>
    /// True once the scene that loaded the texture has gone: the drawing layer lets its copy go. A picture
    /// that is still drawn (by an object kept across loads) is decoded and uploaded again.
    /// </summary>
    public bool IsReleased { get; private set; }

    /// <summary>Marks the texture released and lets its decoded pixels go.</summary>
    public void Release()
    {
        IsReleased = true;
        ForgetPixels();
    }

    // Lets the decoded pixels go when they can come back from the file's bytes; pixels made in code are kept.
    private void ForgetPixels()
    {
        if (_encoded == null) return;
        _decoded = null;
        _decodingAhead = null;
    }

    /// <summary>
    /// Starts decoding the pixels on a worker thread, so that the frame that first draws the picture need not
    /// (see <see cref="Resources.PicturePreparation"/>). Call on the main thread; the pixels are taken there.
    /// </summary>
    public void DecodeAhead()
    {
        if (_decoded != null || _decodingAhead != null || _encoded == null || IsReleased) return;
        var encoded = _encoded;
        _decodingAhead = Task.Run(() => ImageDecoder.Decode(encoded));
    }

    /// <summary>True once the pixels can be had without decoding them now.</summary>
    public bool IsDecoded => _decoded != null || _decodingAhead is { IsCompleted: true };

    /// <summary>
    /// The pixels, for a use that may change them (an upload that premultiplies them in place): the texture lets
    /// them go when they can be decoded again from the bytes; pixels made in code are copied.
    /// </summary>
    public DecodedImage TakePixels()
    {
        var pixels = Pixels;
        if (_encoded == null) return pixels with { Rgba = (byte[])pixels.Rgba.Clone() };
        ForgetPixels();
        return pixels;
    }

    /// <summary>A texture from PNG or JPEG bytes, or null when they are not a readable picture.</summary>
    public static Texture? FromEncoded(byte[] bytes, string name)
    {
        var size = ImageDecoder.ProbeSize(bytes);
        return size is { } s ? new Texture(name, s.w, s.h, bytes, null) : null;
    }

    public static Texture FromPixels(string name, int width, int height, byte[] rgba) =>
        new(name, width, height, null, new DecodedImage(width, height, rgba));

    /// <summary>RGBA8 pixels, top row first; a picture whose data turns out broken reads as transparent.</summary>
    public DecodedImage Pixels => _decoded ??= DecodeOrBlank();

    private DecodedImage DecodeOrBlank()
    {
        // A decode started ahead is waited for rather than done twice.
        try { return _decodingAhead?.GetAwaiter().GetResult() ?? ImageDecoder.Decode(_encoded!); }
        catch (InvalidDataException e)
        {
            Log.Write($"Picture '{Name}' could not be decoded: {e.Message}");
            return new DecodedImage(Width, Height, new byte[Width * Height * 4]);
        }
    }
}
