/*
 * Follows a film from its poster on the Share tab to the store page in the browser. The poster
 * opens a confirmation with two pages: the question first, then the store icons, reached by Yes or
 * by a two-finger swipe. VideoUI keeps one link for each store, lays out the icons by them and
 * opens the tapped one after a probe of the server. Tests with a LoopbackServer are online and
 * those with null are offline. The browser records addresses instead of opening them, except where
 * a test turns that off.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Quillmere.Platform.UI;
using Quillmere.Scenes.Main;
using Quillmere.Shell;
using Quillmere.Tests.Services;
using Quillmere.Widgets;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Tests.Shell;

public class StoreLinksTests
{
    private const string Market = "ConfirmModal/Panel/ScrollPanel/Market/";
    private const string Yes = "ConfirmModal/Panel/ScrollPanel/Confirm/BtnYes";
    /// <summary>
    /// The two slots an icon can stand in: iTunes is expected in the upper one, and Amazon in the
    /// lower one unless iTunes is missing.
    /// </summary>
    private static readonly Vector3 Upper = new(-262, 186, 0);
    private static readonly Vector3 Lower = new(-268, -129, 0);

    /// <summary>The Share tab open, with a server that answers the probe (or none).</summary>
    private static TestGame ShareTab(LoopbackServer? server)
    {
        var g = MainMenu.Start(server: server?.Url());
        g.OpenShare();
        return g;
    }

    private static ModalManager Pager(TestGame g) => g.Get<ModalManager>("ConfirmModal/Panel");

    private static VideoUI Video(TestGame g) => g.Get<VideoUI>(P.StoreLinks);

    private static void Settle(TestGame g)
    {
        // The page turn takes many frames and ends early when the glide does. The cap of 600
        // frames makes a glide that never ends fail in a later assertion instead of hanging the
        // run.
        for (var i = 0; i < 600 && Pager(g).IsGliding; i++) g.Frames(1);
    }

    /// <summary>A film's poster, then the confirmation, to the stores.</summary>
    private static void ToStores(TestGame g, int film)
    {
        g.Tap($"ShareUI/Films/Film{film}");
        // Yes only starts the turn to the second page; Settle waits it out, so callers find the
        // icons in place to tap.
        g.Tap(Yes);
        Settle(g);
    }

    [Theory]
    [InlineData(1, true, true)]   // both links: iTunes above, Amazon below
    [InlineData(3, true, false)]  // "Amazon - No link"
    [InlineData(4, false, true)]  // "iTunes - No link": Amazon moves up
    public void The_store_icons_are_laid_out_for_the_films_links(int film, bool iTunes, bool amazon)
    {
        using var g = ShareTab(null);
        g.Tap($"ShareUI/Films/Film{film}");
        Assert.True(g.Shown(P.StoreConfirmation));
        Assert.Equal(0, Pager(g).CurrentPage);
        Assert.Equal(iTunes, g.Shown(Market + "iTunes"));
        Assert.Equal(amazon, g.Shown(Market + "Amazon"));
        if (iTunes) Assert.Equal(Upper, g.Obj(Market + "iTunes").LocalPosition);
        // Amazon's place depends on iTunes alone: for film 3 the hidden Amazon icon is still
        // expected in the lower slot.
        Assert.Equal(iTunes ? Lower : Upper, g.Obj(Market + "Amazon").LocalPosition);
    }

    [Fact]
    public void An_icon_hidden_for_one_film_comes_back_for_the_next()
    {
        using var g = ShareTab(null);
        // Film 4 hides iTunes, film 3 hides Amazon and film 1 has both, so in this order each icon
        // is hidden once and must then come back.
        g.Tap("ShareUI/Films/Film4");
        g.Tap("ConfirmModal/Window/BtnClose");
        g.Tap("ShareUI/Films/Film3");
        Assert.True(g.Shown(Market + "iTunes"));
        Assert.False(g.Shown(Market + "Amazon"));
        g.Tap("ConfirmModal/Window/BtnClose");
        g.Tap("ShareUI/Films/Film1");
        Assert.True(g.Shown(Market + "iTunes") && g.Shown(Market + "Amazon"));
        // Film 4 had moved Amazon up; a film with both links must move it down again.
        Assert.Equal(Lower, g.Obj(Market + "Amazon").LocalPosition);
    }

    [Theory]
    [InlineData("iTunes", "https://itunes.apple.com/x", "itunes.apple.com/x", "https://www.amazon.com/y")]
    [InlineData("Amazon", "https://www.amazon.com/y", "https://www.amazon.com/y", "itunes.apple.com/x")]
    // A text with neither store word nor marker, or a word in other letters, leaves the links as they were.
    [InlineData("iTunes", "https://itunes.apple.com/x", "itunes.apple.com/x", "https://www.amazon.com/y", "https://example.org/film")]
    [InlineData("Amazon", "https://www.amazon.com/y", "itunes.apple.com/x", "https://www.amazon.com/y", "https://www.AMAZON.com/z")]
    [InlineData("iTunes", "https://itunes.apple.com/x", "https://www.amazon.com/y", "itunes.apple.com/x", "ITUNES.apple.com/z")]
    public void SetURL_keeps_each_link_in_its_slot_and_a_store_tap_opens_it(string store, string opened, params string[] links)
    {
        using var server = new LoopbackServer();
        using var g = ShareTab(server);
        // Opened through the registry rather than a poster, so the links under test are the ones
        // set here.
        g.Registry().ShowConfirmModal(true);
        foreach (var link in links) Video(g).SetURL(link);
        // The order matters: SetURL fills the slots, CheckURL shows and places the icons by them,
        // and OnOpenURL puts the tap listeners on the icons.
        Video(g).CheckURL();
        Video(g).OnOpenURL();
        g.Tap(Yes);
        Settle(g);
        g.Tap(Market + store);
        g.Frames(2);
        Assert.Equal([opened], g.Engine.Browser.Opened);
    }

    [Theory]
    [InlineData("iTunes - No link", "https://www.amazon.com/y", false, true)]
    [InlineData("itunes.apple.com/x", "Amazon - No link", true, false)]
    [InlineData("iTunes - No link", "Amazon - No link", false, false)]
    public void The_markers_go_to_their_slots_and_hide_their_icons(string iTunesLink, string amazonLink, bool iTunes, bool amazon)
    {
        using var g = ShareTab(null);
        g.Registry().ShowConfirmModal(true);
        // Amazon goes first here, so a marker has to find its slot by its text.
        Video(g).SetURL(amazonLink);
        Video(g).SetURL(iTunesLink);
        Video(g).CheckURL();
        Assert.Equal(iTunes, g.Shown(Market + "iTunes"));
        Assert.Equal(amazon, g.Shown(Market + "Amazon"));
    }

    [Theory]
    [InlineData("iTunes", 1, "https://itunes.apple.com/search?term=Tavia%20and%20the%20Pirate%20Ship")]
    [InlineData("Amazon", 4, "https://www.amazon.com/s?k=Grimvalds+Crooked+Plan")]
    public void A_store_tap_reports_opens_the_films_page_and_closes_on_the_first_page(string store, int film, string page)
    {
        using var server = new LoopbackServer();
        using var g = ShareTab(server);
        ToStores(g, film);
        Assert.Equal(1, Pager(g).CurrentPage);
        g.Tap(Market + store);
        // Loading covers the time of the probe and is gone two frames later, once the page has
        // been handed to the browser.
        Assert.True(g.Shown(P.Loading));
        g.Frames(2);
        Assert.False(g.Shown(P.Loading));
        Assert.Equal([page], g.Engine.Browser.Opened);
        Assert.Equal([store], g.Values("Buy " + store, "Home Store"));
        // The client's event joins name and parameter with an underscore, and the store is the key
        // of its only parameter.
        Assert.Equal(store, Assert.Single(g.Client("Buy " + store + "_Home Store")).Params.Keys.Single());
        Assert.Equal(store, Video(g).LastStore);
        Assert.False(g.Shown(P.StoreConfirmation));
        Assert.Equal(0, Pager(g).CurrentPage);

        // Opened again, the strip must stand at x = 800, the place of the first page, at once: no
        // frames are run here for a glide.
        g.Tap($"ShareUI/Films/Film{film}");
        Assert.Equal(new Vector2(800, 0), g.Obj("ConfirmModal/Panel/ScrollPanel").AnchoredPosition);
    }

    [Fact]
    public void Offline_a_store_tap_still_reports_then_shows_the_no_internet_notice_and_closes()
    {
        using var g = ShareTab(null);
        ToStores(g, 1);
        g.Tap(Market + "iTunes");
        g.Frames(2);
        Assert.Empty(g.Engine.Browser.Opened);
        Assert.True(g.Shown(P.NoInternet));
        // The report does not wait for the probe, so it is there although no page was opened.
        Assert.Equal(["iTunes"], g.Values("Buy iTunes", "Home Store"));
        Assert.False(g.Shown(P.StoreConfirmation));
        Assert.Equal(0, Pager(g).CurrentPage);
    }

    [Theory]
    [InlineData("false")]                          // an opener that finds no browser
    [InlineData("/nonexistent/quillmere-opener")]  // no opener at all
    public void A_store_page_the_browser_does_not_take_shows_its_address_to_copy_instead_of_closing_as_if_opened(string opener)
    {
        using var server = new LoopbackServer();
        using var g = ShareTab(server);
        // From here the browser really starts the opener. The command "false" starts and exits
        // with a failure, while the other path cannot be started at all; both must end in the same
        // notice.
        g.Engine.Browser.RecordOnly = false;
        g.Engine.Browser.Opener = opener;
        ToStores(g, 1);
        g.Tap(Market + "iTunes");
        // The opener is a real process: its answer comes in real time, however fast the frames run.
        var until = DateTime.UtcNow.AddSeconds(10);
        // Loading stays up until the opener has answered. The deadline of ten seconds keeps a
        // stuck opener from hanging the test, and the sleep gives the process real time between
        // frames.
        while (g.Shown(P.Loading) && DateTime.UtcNow < until)
        {
            g.Frames(1);
            Thread.Sleep(1);
        }

        const string page = "https://itunes.apple.com/search?term=Tavia%20and%20the%20Pirate%20Ship";
        Assert.True(g.Shown(P.PageNotOpened));
        Assert.Equal(page, g.Get<Text>("ModalPageNotOpened/Window/Address").Content);
        // The server did answer the probe, so the fault must not be shown as a missing connection.
        Assert.False(g.Shown(P.NoInternet));
        Assert.Contains(g.NewLogLines(), l => l.StartsWith("The browser did not take", StringComparison.Ordinal));
        g.Tap("ModalPageNotOpened/Window/BtnCopy");
        Assert.Equal(page, g.Engine.Clipboard.Text);
        g.Tap("ModalPageNotOpened/Window/BtnOk");
        Assert.False(g.Shown(P.PageNotOpened));
    }

    [Fact]
    public void Wiring_the_icons_twice_leaves_one_listener_each()
    {
        using var server = new LoopbackServer();
        using var g = ShareTab(server);
        g.Tap("ShareUI/Films/Film1");
        // The poster tap has already wired the icons. This second call must replace those
        // listeners, since two on one icon would open the page twice.
        Video(g).OnOpenURL();
        Assert.Equal(1, g.Get<Button>(Market + "iTunes").OnClick.Count);
        Assert.Equal(1, g.Get<Button>(Market + "Amazon").OnClick.Count);
        g.Tap(Yes);
        Settle(g);
        g.Tap(Market + "Amazon");
        g.Frames(2);
        Assert.Single(g.Engine.Browser.Opened);
        Assert.Single(g.Engine("Buy Amazon"));
    }

    [Fact]
    public void A_two_finger_swipe_also_turns_to_the_stores_and_closing_goes_back_to_the_question()
    {
        using var g = ShareTab(null);
        g.Tap("ShareUI/Films/Film2");
        Assert.Equal("The Drelling's Secret", g.Get<Text>("ConfirmModal/Panel/ScrollPanel/Confirm/Film").Content);
        // The same drag with one finger must leave the page alone, which shows that the second
        // finger makes the difference.
        g.Drag("ConfirmModal/Panel", -150, 0, 0.2f);
        Settle(g);
        Assert.Equal(0, Pager(g).CurrentPage);
        g.Drag("ConfirmModal/Panel", -150, 0, 0.2f, fingers: 2);
        Settle(g);
        Assert.Equal(1, Pager(g).CurrentPage);
        // The dots stand in page order, so on the second page the first is plain and the second
        // active.
        Assert.Equal(["UI/page_dot", "UI/page_dot_active"],
            g.Obj("ConfirmModal/Window/PageDots").Children.Select(d => d.Get<Image>()!.Picture!.ResourcePath));

        g.Tap("ConfirmModal/Window/BtnClose");
        Assert.False(g.Shown(P.StoreConfirmation));
        Assert.Equal(0, Pager(g).CurrentPage);
    }

    [Fact]
    public void Hiding_the_store_confirmation_turns_its_pager_back_even_when_it_was_hidden_already()
    {
        using var g = ShareTab(null);
        ToStores(g, 1);
        // Hides the object behind the registry's back, which leaves the pager on the stores. The
        // call below must still turn it back, although there is nothing left to hide.
        g.Obj(P.StoreConfirmation).SetActive(false);
        Assert.Equal(1, Pager(g).CurrentPage);
        g.Registry().ShowConfirmModal(false);
        Assert.Equal(0, Pager(g).CurrentPage);
        g.Tap("ShareUI/Films/Film1");
        Assert.Equal(new Vector2(800, 0), g.Obj("ConfirmModal/Panel/ScrollPanel").AnchoredPosition);
        // The pager has jumped to the first page and is not gliding there in view of the player.
        Assert.False(Pager(g).IsGliding);
    }

    [Fact]
    public void Hiding_it_before_it_was_ever_shown_does_nothing_else()
    {
        using var g = MainMenu.Start();
        // The confirmation has not been shown in this game, so turning its pager back must work on
        // one that was never opened.
        g.Registry().ShowConfirmModal(false);
        g.Frames(2);
        Assert.False(g.Shown(P.StoreConfirmation));
        Assert.DoesNotContain(g.NewLogLines(), l => l.StartsWith("Error"));
    }

    [Fact]
    public void The_films_are_the_content_servers_with_their_stored_links()
    {
        var seed = JsonNode.Parse(File.ReadAllText(RepositoryFile("src/Quillmere.ContentServer/content/films.json")))!["films"]!
            .AsArray();
        // Films are matched by position, so a change to the seed's order, titles or links needs
        // the same change in ShareScreen.Films.
        for (var i = 0; i < ShareScreen.Films.Length; i++)
        {
            var film = ShareScreen.Films[i];
            var stored = seed[i]!;
            Assert.Equal((string)stored["title"]!, film.Title);
            Assert.Equal($"Common/poster_{(int)stored["id"]!}", film.Poster);
            Assert.Equal((string)stored["itunes_link"]!, film.ITunes);
            Assert.Equal((string)stored["amazon_link"]!, film.Amazon);
            // These forms are what the rest relies on: SetURL looks for the lower-case store word,
            // and only the iTunes link gets its scheme added on opening.
            Assert.True(film.ITunes == VideoUI.ITunesNoLink || (film.ITunes.Contains("itunes") && !film.ITunes.Contains("://")));
            Assert.True(film.Amazon == VideoUI.AmazonNoLink || (film.Amazon.Contains("amazon") && film.Amazon.StartsWith("https://")));
        }
        // At least one film must lack each store, or the cases with a hidden icon would have
        // nothing to show.
        Assert.Contains(ShareScreen.Films, f => f.ITunes == VideoUI.ITunesNoLink);
        Assert.Contains(ShareScreen.Films, f => f.Amazon == VideoUI.AmazonNoLink);
    }

    /// <summary>
    /// Climbs from the output folder and returns the first match, so the nearest ancestor that has
    /// the file wins; at the root it throws.
    /// </summary>
    private static string RepositoryFile(string path)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, path);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException(path + " not found above " + AppContext.BaseDirectory);
    }
}
