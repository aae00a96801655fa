using Quillmere.Models;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Shell;

/// <summary>
/// The films' store links: keeps the two links of the chosen film, lays out the store icons on the store
/// modal's "Market" page, and on a store tap reports the choice, opens the film's page in the browser
/// once the server answers (or shows the no-internet notice, or the notice that the page could not be
/// opened), and closes the modal.
/// </summary>
public sealed class VideoUI : Component
{
    public const string ITunesNoLink = "iTunes - No link";
    public const string AmazonNoLink = "Amazon - No link";
    private const string ITunesWord = "itunes";
    private const string AmazonWord = "amazon";
    private const string ITunesScheme = "https://";

    /// <summary>The icons' places on the Market page; the lower one sits a little further left.</summary>
    public static readonly Vector3 UpperSlot = new(-262, 186, 0);
    public static readonly Vector3 LowerSlot = new(-268, -129, 0);

    /// <summary>The store modal's pager; set in the scene.</summary>
    public ModalManager? _modal;
    private Button? btniTunes;
    private Button? btnAmazon;
    private ScreenObject? market;
    private string ITUNES = "";
    private string AMAZON = "";
    private string sStore = "";
    private ScreenObject? iTunesIcon;
    private ScreenObject? amazonIcon;

    /// <summary>The store chosen last: "iTunes" or "Amazon".</summary>
    public string LastStore => sStore;

    /// <summary>Stores one link of the chosen film; the text decides which, and a text with no store word is ignored.</summary>
    public void SetURL(string url)
    {
        if (url.Contains(ITunesWord)) ITUNES = url;
        else if (url.Contains(AmazonWord)) AMAZON = url;
        else if (url.Contains(ITunesNoLink)) ITUNES = url;
        else if (url.Contains(AmazonNoLink)) AMAZON = url;
    }

    public void CheckURL()
    {
        // A lookup finds only shown icons; one hidden for an earlier film is kept from then, to be shown again.
        iTunesIcon = Find(P.ITunesIcon) ?? iTunesIcon;
        amazonIcon = Find(P.AmazonIcon) ?? amazonIcon;
        if (ITUNES == ITunesNoLink)
        {
            iTunesIcon?.SetActive(false);
            MoveTo(amazonIcon, UpperSlot);
        }
        else
        {
            iTunesIcon?.SetActive(true);
            MoveTo(iTunesIcon, UpperSlot);
            MoveTo(amazonIcon, LowerSlot);
        }
        amazonIcon?.SetActive(AMAZON != AmazonNoLink);
    }

    public void OnOpenURL()
    {
        market = Find(P.StoreConfirmation);
        btniTunes = iTunesIcon?.Get<Button>();
        btnAmazon = amazonIcon?.Get<Button>();
        btniTunes?.OnClick.RemoveAll();
        btnAmazon?.OnClick.RemoveAll();
        btniTunes?.OnClick.Add(() => StoreChosen("iTunes", ITunesScheme + ITUNES));
        btnAmazon?.OnClick.Add(() => StoreChosen("Amazon", AMAZON));
    }

    public void OnClickYes() => _modal?.NextScreen();

    private void StoreChosen(string store, string url)
    {
        sStore = store;
        AnalyticsReport.Send("Buy " + store, "Home Store", store);
        StartSequence(OpenAndClose(url));
    }

    private IEnumerator OpenAndClose(string url)
    {
        yield return OpenWhenOnline(url);
        market?.SetActive(false);
        // The modal opens on its first page next time.
        _modal?.PreviousScreen();
    }

    /// <summary>
    /// Opens the address once the server answers, or shows the no-internet notice; a browser that does not
    /// take the page gets the notice with the address to copy. The loading overlay covers both waits.
    /// </summary>
    private static IEnumerator OpenWhenOnline(string url)
    {
        var registry = UIHandler.Instance;
        registry?.ShowModalLoading(true);
        var probe = MiniGameController.CheckForInternetConnection(ApiUrl.BASE);
        yield return probe;
        if (!probe.IsSuccess)
        {
            registry?.ShowModalLoading(false);
            registry?.ShowModalNoInternet(true);
            yield break;
        }
        var opening = Application.OpenUrl(url);
        yield return opening;
        registry?.ShowModalLoading(false);
        if (opening.Succeeded) yield break;
        Log.Write($"The browser did not take {url}" + (opening.FailedExitCode is { } code ? $" (its opener exited with {code})." : "."));
        registry?.ShowPageNotOpened(url);
    }

    private static void MoveTo(ScreenObject? icon, Vector3 slot)
    {
        if (icon != null) icon.LocalPosition = slot;
    }
}
