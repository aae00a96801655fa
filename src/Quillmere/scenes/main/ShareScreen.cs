using System.Numerics;
using Quillmere.Platform.Core;
using L = Quillmere.Scenes.Main.MainLayout;

namespace Quillmere.Scenes.Main;

/// <summary>The Share tab, behind the grown-ups' gate: the parents' corner.</summary>
public static class ShareScreen
{
    public static ScreenObject Build(MainKit kit)
    {
        var root = Ui.Screen(kit.Scene, "ShareUI");
        Ui.Scenery(root, "Background", "Common/bg_share", Palette.Lilac);
        MainKit.Title(root, "Parents' Corner", L.ScreenTitlePosition);
        return root;
    }
}
