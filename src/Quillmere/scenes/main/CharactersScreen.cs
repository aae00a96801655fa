/*
 * Builds the Characters tab from a fixed table of friends and returns the CharactersUI that speaks
 * for them. Build creates that controller before the pager, because every portrait's tap handler
 * captures it. It then makes one page node per inner list of the table and has Portrait fill it
 * with cards. The page strip goes to a ScrollArea, while the arrows and the controller go to a
 * ScrollRectScript on the same pager node.
 */
using L = Quillmere.Scenes.Main.MainLayout;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Scenes.Main;

/// <summary>The Characters tab: the friends of the films as big portraits on pages, each one speaking when tapped.</summary>
public static class CharactersScreen
{
    /// <summary>Name as the voices are named, and the picture; one inner list per page.</summary>
    private static readonly (string Name, string Picture)[][] Pages =
    [
        [("Tavia", "Tavia"), ("Princess Maelis", "Maelis"), ("Pipgorn", "Pipgorn")],
        [("Dashel", "Dashel"), ("Oriel", "Oriel"), ("Fenwick", "Fenwick")],
        [("Skerrow", "Skerrow"), ("Drelling", "Drelling")],
        [("Grimvald", "Grimvald"), ("Vexa", "Vexa")],
    ];

    public static CharactersUI Build(MainKit kit)
    {
        var root = Ui.Screen(kit.Scene, P.Characters);
        Ui.Scenery(root, "Background", "Common/bg_characters", Palette.Lilac);
        MainKit.Title(root, "Meet the friends!", L.ScreenTitlePosition);

        // The voice player is the second sound player on the screen.
        root.Add<SoundPlayer>();
        root.Add<SoundPlayer>();
        var controller = root.Add(new CharactersUI { audioHandler = kit.Audio });

        var pager = Ui.Node(root, "Pager", L.PagerPosition, L.PagerSize);
        pager.Add<Image>().Color = Palette.Invisible;
        pager.Add<ClipContainer>();
        var pages = new ScreenObject("Pages", pager);
        // Both anchors sit at the horizontal middle and span the full height, so with a zero
        // SizeDelta the strip has no width and x = 0 on it is the pager's centre.
        pages.SetAnchors(new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        pages.SizeDelta = Vector2.Zero;
        for (var p = 0; p < Pages.Length; p++)
        {
            // Each page is made at the same centre spot; this loop does not spread them out.
            var page = Ui.Node(pages, "Page_" + p, Vector2.Zero, L.PagerSize);
            var friends = Pages[p];
            for (var i = 0; i < friends.Length; i++)
            {
                // Centres the row whatever its length: three friends land at -540, 0 and 540, two
                // at -270 and 270. Dividing by 2f keeps the half step that integer division would
                // drop.
                var x = (i - (friends.Length - 1) / 2f) * L.PortraitSpacing;
                Portrait(page, friends[i].Name, friends[i].Picture, x, controller);
            }
        }
        pager.Add(new ScrollArea { Content = pages, Inertia = false });

        // PictureButton gives the arrows no click action, so their effect has to come from the
        // script that receives them below.
        var prev = MainKit.PictureButton(root, "ArrowLeft", new Vector2(-L.ArrowX, L.PagerPosition.Y), L.ArrowSize, "UI/arrow_left").Owner;
        var next = MainKit.PictureButton(root, "ArrowRight", new Vector2(L.ArrowX, L.PagerPosition.Y), L.ArrowSize, "UI/arrow_right").Owner;
        pager.Add(new ScrollRectScript { prevButton = prev, nextButton = next, _character = controller });

        MainKit.Outlined(Ui.Label(root, "Hint", "Tap a friend to hear them!", L.CharactersHintPosition,
            new Vector2(1500, 120), L.LabelSize, Color.White, FontFace.Title));
        return controller;
    }

    /// <summary>
    /// The name does double duty, as the words on the plate and as the key given to SetName, so
    /// rewording it also changes which voice is asked for. The picture is separate because the two
    /// can differ, as with "Princess Maelis" and "Maelis".
    /// </summary>
    private static void Portrait(ScreenObject page, string name, string picture, float x, CharactersUI controller)
    {
        var card = Ui.Node(page, name, new Vector2(x, 0), new Vector2(L.PortraitSize.X, L.PagerSize.Y));
        MainKit.Button(card, "Portrait", new Vector2(0, L.PortraitY), L.PortraitSize, () => controller.SetName(name),
            $"Characters/{picture}_portrait");
        var plate = Ui.Picture(card, "NamePlate", null, new Vector2(0, L.NameY), new Vector2(L.PortraitSize.X, 120), Palette.Paper);
        plate.CornerRadius = 60;
        plate.RaycastTarget = false;
        Ui.Label(plate.Owner, "Name", name, Vector2.Zero, new Vector2(L.PortraitSize.X, 120), L.LabelSize * 0.85f,
            Palette.Ink, FontFace.Title);
    }
}
