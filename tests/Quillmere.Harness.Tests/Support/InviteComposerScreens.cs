/*
 * Drives the invitation composer through two cases: one stops once the invitation text is fetched,
 * the other goes on to send the form. Each screen supplies a tap script, the Waiting and Done
 * conditions, and one check for a friendly server and one for a hostile one. The send screen
 * inherits the base documents and script but replaces the conditions and checks, so a change to
 * the base script reaches both cases.
 */
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;
using Quillmere.Shell;

namespace Quillmere.Harness.Tests.Support;

/// <summary>The invitation composer behind the Share tab: it probes the server and fetches the invitation text.</summary>
public class InviteMessageScreen : AppScreen
{
    protected const string W = "EmailComposer/Window/";
    public const string Quote = "Come and play Quillmere with me, from the hostile harness!";

    public override string Name => "invitation composer";

    public override IReadOnlyDictionary<string, string> Documents { get; } = new Dictionary<string, string>
    {
        ["/api/settings/email-quote"] = $$$"""{"results": {"quote": "{{{Quote}}}"}}""",
        ["/api/email/send-invite"] = """{"results": {"status": "written"}}""",
    };

    /// <summary>
    /// Must end with a newline, because InviteSendScreen appends its own script lines directly to
    /// this text.
    /// </summary>
    public override string Script =>
        "wait 1\ntap Panel/MenuPanel/BtnShare\ndrag ConfirmAdultModal/Window/SwipeArea 0 200 0.2 2\ntap ShareUI/BtnInvite\n";

    public override bool Waiting(Engine e) => Shown(e, W + "Message/MsgLoading");

    public override bool Done(Engine e) => Shown(e, "EmailComposer") && !Shown(e, W + "Message/MsgLoading");

    public override void CheckFriendly(HostileServerTests.CaseRun run) => Assert.Equal(Quote, Message(run.Engine));

    /// <summary>Offline, the composer shows the built-in invitation text.</summary>
    public override void CheckOffline(HostileServerTests.CaseRun run, Hostile answer)
    {
        if (Message(run.Engine) != MiniGameController.DefaultMessage)
            run.Failures.Add($"the composer shows \"{Message(run.Engine)}\", not the built-in text");
    }

    /// <summary>
    /// A missing node, a missing Text or null content reads as an empty string, so the checks
    /// compare text instead of failing on a null.
    /// </summary>
    protected static string Message(Engine e) => e.Scenes.FindAny(W + "Message/Text")?.Get<Text>()?.Content ?? "";
}

/// <summary>The composer's Send: a probe, then the form posted to the server.</summary>
public sealed class InviteSendScreen : InviteMessageScreen
{
    public override string Name => "invitation send";

    public override string Script => base.Script +
        $"until {W}Message/MsgLoading shown false 10\ntype {W}Email bo@example.org\ntype {W}Name Ana\ntype {W}FriendsName Bo\ntap {W}BtnSend\n";

    public override bool Waiting(Engine e) => Shown(e, W + "Loading");

    /// <summary>
    /// Either outcome ends the case. A hidden Loading is not enough, since it is also hidden before
    /// BtnSend is tapped.
    /// </summary>
    public override bool Done(Engine e) => !Shown(e, W + "Loading") && (Shown(e, "ModalNoInternet") || Status(e) == MiniGameController.SentStatus);

    public override void CheckFriendly(HostileServerTests.CaseRun run) => Assert.Equal(MiniGameController.SentStatus, Status(run.Engine));

    /// <summary>A failed send shows the no-internet notice and gives the form back; it never says "Email Sent".</summary>
    public override void CheckOffline(HostileServerTests.CaseRun run, Hostile answer)
    {
        if (!Shown(run.Engine, "ModalNoInternet")) run.Failures.Add("no no-internet notice after a failed send");
        if (Status(run.Engine) == MiniGameController.SentStatus) run.Failures.Add("a failed send says \"Email Sent\"");
        // Comparing with true makes a missing button, which gives null, count as unusable too.
        if (run.Engine.Scenes.FindAny(W + "BtnSend")?.Get<Button>()?.Interactable != true) run.Failures.Add("the form is not usable again");
    }

    /// <summary>
    /// Text left in a hidden Status reads as empty, so it cannot pass for a finished send.
    /// </summary>
    private static string Status(Engine e) => Shown(e, W + "Status") ? e.Scenes.FindAny(W + "Status")?.Get<Text>()?.Content ?? "" : "";
}
