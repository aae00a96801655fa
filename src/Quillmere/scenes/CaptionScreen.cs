using L = Quillmere.Scenes.GameLayout;

namespace Quillmere.Scenes;

/// <summary>The captions of spoken clips: a band at the top of the canvas, over everything, built last in every scene.</summary>
public static class CaptionScreen
{
    public const string Name = "Captions";

    public static void Build(Scene scene)
    {
        var root = Ui.Screen(scene, Name);
        var band = Ui.Picture(root, "Band", null, L.CaptionBandPosition, L.CaptionBandSize, Palette.CaptionBand);
        band.CornerRadius = L.CaptionBandSize.Y / 2;
        band.RaycastTarget = false;
        var text = Ui.Label(band.Owner, "Text", "", Vector2.Zero, L.CaptionBandSize - L.CaptionBandPadding, L.CaptionFontSize, Color.White);
        root.Add(new CaptionBar { band = band.Owner, text = text });
    }
}
