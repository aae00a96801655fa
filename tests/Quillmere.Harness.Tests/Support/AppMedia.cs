using Quillmere.Content;

namespace Quillmere.Harness.Tests.Support;

/// <summary>The files a friendly content server serves the harnesses: a picture of the app's own, a real sound.</summary>
public static class AppMedia
{
    public static readonly byte[] Picture = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "puzzle", "puzzleimage2.jpg"));

    public static byte[] For(string name) => MediaName.KindOf(name) == MediaKind.Sound ? MediaSamples.For(name) : Picture;
}
