using System.Globalization;
using Quillmere.Decorations;
using Quillmere.Models;
using Quillmere.Platform.Net;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Shell;

/// <summary>
/// The game launcher: opens a game's intro screen (or the e-mail composer) with a fade, closes whichever is open,
/// loads a game's scene, and shows the crown with the trivia best score. The composer asks for the friend's address,
/// the sender's name and the friend's name, shows the server's invitation text, and posts the four values to the
/// content server, which sends the e-mail; the address check is <see cref="EmailAddress"/>. The server is never
/// waited for on the frame: each step that needs it yields its request and goes on when the reply is in, while the
/// composer's loading indicators spin.
/// </summary>
public sealed class MiniGameController : Component
{
    private const string PlayClick = "PlayClick";
    private const string CloseClick = "CloseClick";
    private const string GameKey = "Game";
    // The games' names in the reports.
    private const string TriviaGame = "Trivia Game";
    private const string PuzzleGame = "Puzzle Game";
    private const string MemoryGame = "Memory Game";
    private const string EmailName = "email";

    /// <summary>The invitation text when the server offers none.</summary>
    public const string DefaultMessage =
        "Be a part of the adventure of being a Princess or a Prince in the Quillmere Series. Share it with your friends and families!";

    public const string SendLabel = "Send";
    public const string SendingLabel = "Sending";
    /// <summary>The button says what happened while "Email Sent" shows, until the composer closes.</summary>
    public const string SentLabel = "Sent";
    public const string InvalidFormatStatus = "Email Invalid Format";
    public const string SentStatus = "Email Sent";
    private const float SentSoundVolume = 2f;
    internal const float CloseAfterSentSeconds = 2f;

    // The launcher; set in the scene but for the text in the crown, the fade and the registry.
    public AudioHandler? sound;
    public ScreenObject? trivia;
    public ScreenObject? crown;
    public ScreenObject? modal;
    public ScreenObject? memory;
    public ScreenObject? email;
    public ScreenObject? puzzle;
    public ScreenObject? puzzleSelection;
    private string sGameName = "";
    private Text? score;
    private FadeInOut? fade;
    private UIHandler? _uiHandler;

    // The composer's controls; set in the scene.
    public TextInput? emailField;
    public TextInput? nameField;
    public Text? msgField;
    public TextInput? friendsNameField;
    public Text? errorMsg;
    public Text? errorText1;
    public Text? errorText2;
    public Text? errorText3;
    public Button? sendBtn;
    public Button? closeBtn;
    public Image? loading;
    public Image? msgLoading;
    public SoundClip? sentSound;
    /// <summary>The launcher's own sound player, which the composer plays its "sent" sound on.</summary>
    private SoundPlayer? audioSource;
    public const string MatchEmailPattern = EmailAddress.Pattern;

    /// <summary>The composer's message load and submission; a reopened composer stops them.</summary>
    private Sequence? _messageLoad;
    private Sequence? _submission;

    protected override void OnCreate()
    {
        var best = Prefs.GetInt(PrefKeys.EarnedScore);
        crown?.SetActive(best > 0);
        score = crown?.GetInChildren<Text>(includeHidden: true);
        if (score != null) score.Content = best.ToString(CultureInfo.InvariantCulture);
        ListenForEnter();
    }

    protected override void OnStart()
    {
        _uiHandler = UIHandler.Instance;
        fade = Find(P.Fade)?.Get<FadeInOut>();
        audioSource = Get<SoundPlayer>();
    }

    // ---- the launcher ------------------------------------------------------------------------------

    public void OnSelectMenu(string game)
    {
        StartFade();
        // The composer leaves early: no PlayClick report, no call to the menu music, and sGameName
        // keeps its value.
        if (game == "email")
        {
            OpenEmailComposer();
            return;
        }
        var (screen, name) = game switch
        {
            "trivia" => (trivia, TriviaGame),
            "puzzle" => (puzzle, PuzzleGame),
            "memory" => (memory, MemoryGame),
            _ => (null, ""),
        };
        // Reached for an unknown name and also for a known game whose screen is not set in the
        // scene.
        if (screen == null)
        {
            Log.Write($"No game intro is named '{game}'.");
            return;
        }
        sound?.PlayMainMenuMusic(false);
        sGameName = name;
        AnalyticsReport.Send(PlayClick, GameKey, sGameName);
        Registry?.ShowModal(screen, true);
    }

    public void HideCanvas()
    {
        StartFade();
        modal?.SetActive(false);
        // With nothing open this stays null, which ShowModal ignores, and the report carries an
        // empty name.
        ScreenObject? toClose = null;
        var name = "";
        // Checked in this order, a later open screen replacing an earlier one.
        if (trivia is { ActiveInHierarchy: true }) (toClose, name) = (trivia, TriviaGame);
        if (memory is { ActiveInHierarchy: true }) (toClose, name) = (memory, MemoryGame);
        if (email is { ActiveInHierarchy: true }) (toClose, name) = (email, EmailName);
        if (puzzle is { ActiveInHierarchy: true }) (toClose, name) = (puzzle, PuzzleGame);
        // The selection screen is hidden directly, and closing it also closes the puzzle intro,
        // whatever the checks above chose.
        if (puzzleSelection is { ActiveInHierarchy: true })
        {
            puzzleSelection.SetActive(false);
            toClose = puzzle;
        }
        AnalyticsReport.Send(CloseClick, GameKey, name);
        Registry?.ShowModal(toClose, false);
    }

    public void ShowScreen(bool show) => modal?.SetActive(show);

    public void OnLoadGame(string sceneName) => SceneLoader.Load(sceneName);

    // ---- the e-mail composer -----------------------------------------------------------------------

    /// <summary>Probes the server, then checks the form and sends it; offline, the no-internet notice.</summary>
    public void sendEmailPress() => StartSequence(PressSend());

    /// <summary>Checks the three fields and the address, and starts the submission.</summary>
    public void sendEmail()
    {
        var address = emailField?.Text ?? "";
        var name = nameField?.Text ?? "";
        var friend = friendsNameField?.Text ?? "";
        Show(errorText1, address.Length == 0);
        Show(errorText2, name.Length == 0);
        Show(errorText3, friend.Length == 0);
        if (address.Length == 0 || name.Length == 0 || friend.Length == 0)
        {
            Log.Write("empty");
            return;
        }
        if (!IsEmail(address))
        {
            Log.Write("invalid email");
            ShowStatus(InvalidFormatStatus);
            return;
        }
        SetFormUsable(false, includingClose: true);
        SetSendLabel(SendingLabel);
        Show(loading, true);
        // The texts go as typed, untrimmed, in this order.
        KeyValuePair<string, string>[] form =
        [
            new("to_email", address),
            new("from_name", name),
            new("message", msgField?.Content ?? ""),
            new("to_name", friend),
        ];
        _submission = StartSequence(Submit(form));
    }

    public static bool IsEmail(string? email) => EmailAddress.IsValid(email);

    /// <summary>Whether the server answers; a sequence waits for the answer by yielding the request.</summary>
    public static HttpRequest CheckForInternetConnection(string url) => Web.Probe(url);

    private void OpenEmailComposer()
    {
        // A reopened composer starts afresh: an earlier load or a pending close must not reach it.
        StopSequence(_messageLoad);
        StopSequence(_submission);
        Show(errorMsg, false);
        Show(errorText1, false);
        Show(errorText2, false);
        Show(errorText3, false);
        SetFormUsable(true, includingClose: false);
        SetSendLabel(SendLabel);
        foreach (var field in Fields)
            if (field != null) field.Text = "";
        Show(msgLoading, true);
        _messageLoad = StartSequence(LoadMessage());
        Show(loading, false);
        Registry?.ShowModal(email, true);
    }

    private IEnumerator LoadMessage()
    {
        var probe = CheckForInternetConnection(ApiUrl.BASE);
        yield return probe;
        if (!probe.IsSuccess)
        {
            ShowMessage(DefaultMessage);
            yield break;
        }
        var reply = Web.Get(ApiUrl.EMAIL_MESSAGE);
        yield return reply;
        var message = reply.IsSuccess ? EmailMsg.FromReply(reply.Text) : null;
        if (message == null)
            Log.Write($"The invitation text could not be read ({reply.Error ?? "no quote in the reply"}); the built-in text is shown.");
        ShowMessage(message?.GetQoute() ?? DefaultMessage);
    }

    private IEnumerator PressSend()
    {
        // The form waits, with its indicator spinning, until the server has answered.
        SetFormUsable(false, includingClose: true);
        Show(loading, true);
        var probe = CheckForInternetConnection(ApiUrl.BASE);
        yield return probe;
        Show(loading, false);
        SetFormUsable(true, includingClose: true);
        if (!probe.IsSuccess)
        {
            Registry?.ShowModalNoInternet(true);
            yield break;
        }
        Show(errorMsg, false);
        sendEmail();
    }

    private IEnumerator Submit(KeyValuePair<string, string>[] form)
    {
        Show(loading, true);
        var request = Web.PostForm(ApiUrl.EMAIL, form);
        yield return request;
        Show(loading, false);
        if (!request.IsSuccess)
        {
            Log.Write($"The invitation was not sent: {request.Error}");
            SetFormUsable(true, includingClose: true);
            SetSendLabel(SendLabel);
            Registry?.ShowModalNoInternet(true);
            yield break;
        }
        // Sent: only closing stays possible; the form is ready again when the composer is reopened.
        if (closeBtn != null) closeBtn.Interactable = true;
        SetSendLabel(SentLabel);
        ShowStatus(SentStatus);
        audioSource?.PlayOneShot(sentSound, SentSoundVolume);
        AnalyticsReport.Send("MessageSentClick", new Dictionary<string, object?> { ["AllFieldsFilled"] = true },
            "MessageSentClick", "AllFieldFilled", "True");
        yield return Wait.Seconds(CloseAfterSentSeconds);
        Registry?.ShowEmail(false);
    }

    /// <summary>Enter in any of the three fields sends, but only while the send button can be pressed.</summary>
    private void ListenForEnter()
    {
        foreach (var field in Fields)
            field?.OnSubmit.Add(_ =>
            {
                if (sendBtn is { Interactable: true, IsActiveAndEnabled: true }) sendEmailPress();
            });
    }

    private TextInput?[] Fields => [emailField, nameField, friendsNameField];

    private void ShowMessage(string text)
    {
        Show(msgLoading, false);
        if (msgField != null) msgField.Content = text;
    }

    private void SetFormUsable(bool usable, bool includingClose)
    {
        foreach (var field in Fields)
            if (field != null) field.Interactable = usable;
        if (sendBtn != null) sendBtn.Interactable = usable;
        if (includingClose && closeBtn != null) closeBtn.Interactable = usable;
    }

    private void SetSendLabel(string label)
    {
        if (sendBtn?.GetInChildren<Text>(includeHidden: true) is { } text) text.Content = label;
    }

    private void ShowStatus(string status)
    {
        if (errorMsg == null) return;
        errorMsg.Content = status;
        errorMsg.Owner.SetActive(true);
    }

    private static void Show(Graphic? graphic, bool show) => graphic?.Owner.SetActive(show);

    // ---- helpers -------------------------------------------------------------------------------------

    private UIHandler? Registry => _uiHandler ??= UIHandler.Instance;

    private void StartFade()
    {
        fade ??= Find(P.Fade)?.Get<FadeInOut>();
        if (fade != null) fade.StartSequence(fade.FadeToClear());
    }
}
