using System.Numerics;
using Quillmere.Platform;
using Quillmere.Platform.Core;

namespace Quillmere.Scenes;

/// <summary>A game scene still to come: its name and a way back to the menu.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene, string name)
    {
        var root = Ui.Screen(scene, name + "UI");
        Ui.Backdrop(root, "Background", Palette.Paper);
        Ui.Label(root, "Title", name, new Vector2(0, 200), new Vector2(1400, 240), 140, Palette.Ink);
        Ui.Button(root, "BtnBack", new Vector2(0, -250), new Vector2(520, 200), () => SceneLoader.Load("Main"), label: "Back");
    }
}
