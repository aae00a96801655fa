using System.Collections;
using System.Text.RegularExpressions;
using Quillmere.Models;
using Quillmere.Platform;
using Quillmere.Platform.Audio;
using Quillmere.Platform.Core;
using Quillmere.Platform.Net;
using Quillmere.Platform.Timing;
using Quillmere.Platform.UI;

namespace Quillmere.Shell;

/// <summary>
/// The e-mail invitation: the composer asks for the friend's address, the sender's name and the friend's
/// name, shows the server's invitation text, and posts the four values to the content server, which sends
/// the e-mail. The server checks are never waited for on the frame: each step that needs the server yields
/// its request and goes on when the reply is in, while the composer's loading indicators spin.
/// </summary>
public sealed partial class MiniGameController
{
    /// <summary>
    /// The whole address must match: "\z" ends the match at the very end, where "$" would also allow a final
    /// line break. It is run by the non-backtracking engine, in time linear in the address's length.
    /// </summary>
    public const string MatchEmailPattern =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@((([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])){1}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})\z";

    /// <summary>The longest address mail systems carry.</summary>
    public const int MaxEmailLength = 254;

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
    private const float CloseAfterSentSeconds = 2f;

    private static readonly Regex EmailAddress =
        new(MatchEmailPattern, RegexOptions.NonBacktracking | RegexOptions.CultureInvariant);

    /// <summary>The composer's controls; set in the scene.</summary>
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

    private Sequence? _messageLoad;
    private Sequence? _submission;

    /// <summary>Whether the server answers; a sequence waits for the answer by yielding the request.</summary>
    public static HttpRequest CheckForInternetConnection(string url) => Web.Probe(url);

    /// <summary>False for no text; otherwise whether the whole address, at most 254 characters, matches.</summary>
    public static bool IsEmail(string? email) =>
        !string.IsNullOrEmpty(email) && email.Length <= MaxEmailLength && EmailAddress.IsMatch(email);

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

    private void ShowMessage(string text)
    {
        Show(msgLoading, false);
        if (msgField != null) msgField.Content = text;
    }

    public void sendEmailPress() => StartSequence(PressSend());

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
}
