using SkiaSharp;

namespace Quillmere.AssetGen.Art;

/// <summary>One picture of a sheet: its name, its size in pixels, how to draw it, and an optional pivot.</summary>
public sealed record SheetPicture(string Name, int Width, int Height, Action<SKCanvas> Draw, float[]? Pivot = null);
