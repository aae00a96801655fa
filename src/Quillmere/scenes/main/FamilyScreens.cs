using System.Numerics;
using Quillmere.Family;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;
using L = Quillmere.Scenes.FamilyLayout;

namespace Quillmere.Scenes.Main;

/// <summary>The menu's screens for a family: the profile picker, the parents' corner and the parents' dashboard.</summary>
public static class FamilyScreens
{
    /// <summary>"ProfilesUI": over the break and the gate, so that another child can take their turn.</summary>
    public static void BuildPicker(MainKit kit)
    {
        var root = Ui.Screen(kit.Scene, ProfilesUI.ScreenName);
        Ui.Scenery(root, "Background", "Common/bg_home", Palette.Sky);
        MainKit.Title(root, "Who is playing?", L.PickerTitlePosition);
        var avatars = Ui.Node(root, "Avatars", Vector2.Zero, new Vector2(1800, 1200));
        var picker = new ProfilesUI { avatars = avatars };
        picker.closeButton = MainKit.Button(root, "BtnClose", L.PickerClosePosition, MainLayout.CloseSize, picker.Close, "UI/btn_close").Owner;
        root.Add(picker);
        kit.Profiles = picker;
    }
}
