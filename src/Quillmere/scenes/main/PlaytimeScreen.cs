/*
 * Builds the Playtime tab once per call: a scenery background, a title, a strip of game tiles and
 * the crown. Build walks the Games table and lets Tile make one button for each row, then hands
 * the first tile and the row count to a Carousel on the strip. A tap on a tile goes to the
 * launcher, which shows its screen and is told which game was chosen. Crown works the other way
 * round: it leaves its object with the launcher, so kit.Launcher must exist before Build runs.
 */
using Quillmere.Decorations;
using L = Quillmere.Scenes.Main.MainLayout;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Scenes.Main;

/// <summary>The Playtime tab: three big game tiles and the crown with the trivia best score.</summary>
public static class PlaytimeScreen
{
    /// <summary>
    /// One row for each tile, in strip order from left to right. Game is the key passed to the
    /// launcher's OnSelectMenu, while Name only names the scene object, so the two can't be
    /// swapped.
    /// </summary>
    private static readonly (string Game, string Name, string Logo, string Friend, Color Face)[] Games =
    [
        ("memory", "TileMemory", "Common/logo_memory", "Characters/Maelis", Palette.Teal),
        ("puzzle", "TilePuzzle", "Common/logo_puzzle", "Characters/Fenwick", Palette.Orange),
        ("trivia", "TileTrivia", "Common/logo_trivia", "Characters/Oriel", Palette.Purple),
    ];

    public static ScreenObject Build(MainKit kit)
    {
        var root = Ui.Screen(kit.Scene, P.Playtime);
        Ui.Scenery(root, "Background", "Common/bg_playtime", Palette.Sky);
        MainKit.Title(root, "Playtime!", L.ScreenTitlePosition);

        // The strip is sized from one slot for three tiles; the tiles sit at thirds of it.
        var strip = Ui.Node(root, "Tiles", L.TileStripPosition, new Vector2(L.TileSlotWidth, L.TileSize.Y));
        // Keeps the tile of row 0, which the carousel takes as its item prefab.
        ScreenObject? first = null;
        for (var i = 0; i < Games.Length; i++)
        {
            var tile = Tile(strip, kit, Games[i]);
            // Equal minimum and maximum anchors pin the tile's centre to a fraction of the strip's
            // width without stretching it. With three rows the fractions are 1/6, 1/2 and 5/6.
            tile.SetAnchors(new Vector2((i + 0.5f) / Games.Length, 0.5f), new Vector2((i + 0.5f) / Games.Length, 0.5f));
            tile.AnchoredPosition = Vector2.Zero;
            first ??= tile;
        }
        strip.Add(new Carousel { itemPrefab = first, itemCount = Games.Length });

        Crown(root, kit);
        return root;
    }

    private static ScreenObject Tile(ScreenObject strip, MainKit kit, (string Game, string Name, string Logo, string Friend, Color Face) g)
    {
        // The tuple is a value parameter, so each handler keeps its own row's key.
        var button = MainKit.Button(strip, g.Name, Vector2.Zero, L.TileSize, () =>
        {
            kit.Launcher.ShowScreen(true);
            kit.Launcher.OnSelectMenu(g.Game);
        }, face: g.Face);
        var tile = button.Owner;
        tile.Get<Image>()!.CornerRadius = 80;
        var friend = Ui.Picture(tile, "Friend", g.Friend, new Vector2(0, 120), new Vector2(420, 560));
        // Neither picture takes taps, so a touch on the friend or the logo still reaches the
        // button beneath.
        friend.RaycastTarget = false;
        friend.Owner.Add(new Pulse { amount = 0.03f, period = 2f });
        Ui.Picture(tile, "Logo", g.Logo, new Vector2(0, -300), new Vector2(540, 248)).RaycastTarget = false;
        return tile;
    }

    /// <summary>The crown's first text is the score the launcher writes.</summary>
    private static void Crown(ScreenObject root, MainKit kit)
    {
        var crown = Ui.Picture(root, "Crown", "Common/crown", L.CrownPosition, L.CrownSize).Owner;
        // Must be created before the caption: the launcher writes to the first text it finds in
        // the crown.
        var score = Ui.Label(crown, "Score", "0", new Vector2(0, -55), new Vector2(260, 110), L.LabelSize, Palette.Ink,
            FontFace.Title);
        score.OutlineWidth = 0;
        MainKit.Outlined(Ui.Label(crown, "Caption", "Best quiz", new Vector2(0, -175), new Vector2(440, 100), L.BodySize,
            Color.White, FontFace.Title));
        kit.Launcher.crown = crown;
    }
}
