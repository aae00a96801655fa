using System.Numerics;
using Quillmere.Platform;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Scenes;

/// <summary>The menu scene.</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        scene.Background = Palette.Sky;
        var root = Ui.Screen(scene, "MainMenuUI");
        Ui.Backdrop(root, "Background", Palette.Sky);
        var title = Ui.Label(root, "Title", "Quillmere", new Vector2(0, 300), new Vector2(1600, 300), 180, Palette.Ink, FontFace.Title);
        var taps = 0;
        Ui.Button(root, "BtnPlay", new Vector2(0, -200), new Vector2(560, 220), () =>
        {
            taps++;
            title.Content = $"Quillmere ({taps})";
            Log.Write("Play tapped");
            Prefs.SetInt("placeholderTaps", taps);
        }, label: "Play");
    }
}
