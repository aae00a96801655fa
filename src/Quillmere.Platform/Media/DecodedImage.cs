namespace Quillmere.Platform.Media;

/// <summary>Pixels of a picture: RGBA8, top row first, <c>Width * Height * 4</c> bytes.</summary>
public sealed record DecodedImage(int Width, int Height, byte[] Rgba);
