using System.Numerics;

namespace Quillmere.Tests.Layout;

/// <summary>
/// The writing area of the window pictures: the art draws a stitched border inside each card, and words belong
/// inside it (fractions of the picture from its lower-left corner). The art generator's panel drawer places
/// the stitch 44 pixels in from the sides, 150 below the card's top (which is 106 from the picture's top under
/// an emblem, else 16) and 50 above the picture's bottom.
/// </summary>
public static class PanelInsides
{
    private static (Vector2 From, Vector2 To) Stitch(float w, float h, bool emblem)
    {
        var top = (emblem ? 106f : 16f) + 150f;
        return (new Vector2(44 / w, 50 / h), new Vector2((w - 44) / w, (h - top) / h));
    }

    private static readonly Dictionary<string, (Vector2 From, Vector2 To)> Insides = new()
    {
        ["Common/panel_intro"] = Stitch(1600, 1150, emblem: false),
        ["Common/modal_loading"] = Stitch(720, 520, emblem: false),
    };

    /// <summary>The writing area of a picture, or null for a picture without one.</summary>
    public static (Vector2 From, Vector2 To)? Of(string? resourcePath)
    {
        if (resourcePath == null) return null;
        if (Insides.TryGetValue(resourcePath, out var known)) return known;
        return resourcePath.StartsWith("Common/modal_", StringComparison.Ordinal) ? Stitch(1200, 880, emblem: true) : null;
    }
}
