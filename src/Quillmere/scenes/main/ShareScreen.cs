using L = Quillmere.Scenes.Main.MainLayout;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Scenes.Main;

/// <summary>The Share tab, behind the grown-ups' gate: the invitation to a friend and the films in the two stores.</summary>
public static class ShareScreen
{
    /// <summary>A film of the series with its two store links as they are kept: the iTunes one without its scheme.</summary>
    public sealed record Film(string Title, string Poster, string ITunes, string Amazon);

    /// <summary>The content server's films, in its order; one is not on Amazon and one not on iTunes.</summary>
    public static readonly Film[] Films =
    [
        new("Tavia and the Pirate Ship", "Common/poster_1",
            "itunes.apple.com/search?term=Tavia%20and%20the%20Pirate%20Ship", "https://www.amazon.com/s?k=Tavia+and+the+Pirate+Ship"),
        new("The Drelling's Secret", "Common/poster_2",
            "itunes.apple.com/search?term=The%20Drellings%20Secret", "https://www.amazon.com/s?k=The+Drellings+Secret"),
        new("Pipgorn's Big Bake", "Common/poster_3",
            "itunes.apple.com/search?term=Pipgorns%20Big%20Bake", VideoUI.AmazonNoLink),
        new("Grimvald's Crooked Plan", "Common/poster_4",
            VideoUI.ITunesNoLink, "https://www.amazon.com/s?k=Grimvalds+Crooked+Plan"),
    ];

    public static ScreenObject Build(MainKit kit)
    {
        var root = Ui.Screen(kit.Scene, P.Share);
        Ui.Scenery(root, "Background", "Common/bg_share", Palette.Lilac);
        MainKit.Title(root, "Parents' Corner", L.ScreenTitlePosition);

        MainKit.Button(root, "BtnInvite", L.InvitePosition, L.InviteSize, () => kit.Launcher.OnSelectMenu("email"),
            "UI/button_blue", "Invite a friend", fontSize: L.HeadingSize * 0.9f);
        MainKit.Button(root, "BtnParents", L.ParentsPosition, L.InviteSize, () => kit.Parents?.Open(),
            "UI/button_blue", "Parents", fontSize: L.HeadingSize * 0.9f);

        // A soft shelf under the posters keeps them clear of the busy picture behind.
        var shelf = Ui.Picture(root, "FilmShelf", null, L.FilmShelfPosition, L.FilmShelfSize, Palette.Paper.WithAlpha(0.85f),
            preserveAspect: false);
        shelf.CornerRadius = 70;
        shelf.RaycastTarget = false;
        MainKit.Heading(root, "FilmsHeading", "Watch the films", L.FilmsHeadingPosition, 1400);
        var row = Ui.Node(root, "Films", L.PosterRowPosition, new Vector2(Films.Length * L.PosterSpacing, L.PosterSize.Y));
        for (var i = 0; i < Films.Length; i++)
        {
            var film = Films[i];
            var x = (i - (Films.Length - 1) / 2f) * L.PosterSpacing;
            var poster = MainKit.Button(row, "Film" + (i + 1), new Vector2(x, 0), L.PosterSize, null, film.Poster);
            poster.OnClick.Add(() => ChooseFilm(kit, film));
        }
        return root;
    }

    /// <summary>In this order, since the links controller finds the store icons only while the modal is shown.</summary>
    private static void ChooseFilm(MainKit kit, Film film)
    {
        kit.Registry.ShowConfirmModal(true);
        kit.Video.SetURL(film.ITunes);
        kit.Video.SetURL(film.Amazon);
        kit.Video.CheckURL();
        kit.Video.OnOpenURL();
        kit.FilmCard?.Show(film.Poster, film.Title);
    }
}
