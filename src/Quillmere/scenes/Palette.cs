using Quillmere.Platform.Core;

namespace Quillmere.Scenes;

/// <summary>The app's colours, shared by every scene so that they read as one storybook.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.FromHex("#3B2A5A");
    public static readonly Color Paper = Color.FromHex("#FFF8EC");
    public static readonly Color Sky = Color.FromHex("#8FD3F4");
    public static readonly Color Sunshine = Color.FromHex("#FFD45C");
    public static readonly Color Coral = Color.FromHex("#FF7B6B");
    public static readonly Color Mint = Color.FromHex("#7ED9A6");
    public static readonly Color Lilac = Color.FromHex("#B79CF2");
    public static readonly Color Berry = Color.FromHex("#E0457B");
    public static readonly Color Shade = new(0.1f, 0.05f, 0.2f, 0.55f);
}
