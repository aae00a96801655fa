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
    public static readonly Color Lagoon = Color.FromHex("#5DBFC2");
    public static readonly Color Shade = new(0.1f, 0.05f, 0.2f, 0.55f);
    public static readonly Color CaptionBand = new(0.23f, 0.16f, 0.35f, 0.96f);
    public static readonly Color Teal = Color.FromHex("#2CC4B5");
    public static readonly Color Orange = Color.FromHex("#FF9A3C");
    public static readonly Color Purple = Color.FromHex("#8E5CD6");
    public static readonly Color Blue = Color.FromHex("#4C9BF0");
    public static readonly Color Leaf = Color.FromHex("#4FB04A");
    public static readonly Color Gold = Color.FromHex("#FFC42E");
    /// <summary>A light lilac wash for a card on a light window.</summary>
    public static readonly Color Mist = new(0.72f, 0.61f, 0.95f, 0.16f);
    /// <summary>Seen through, yet it takes taps: for areas that must catch a press or a drag.</summary>
    public static readonly Color Invisible = new(1, 1, 1, 0);
}
