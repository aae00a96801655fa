/*
 * Takes the composer from opening to closing: the invitation text arrives, the fields are filled,
 * Send checks them and probes the server, and the form is posted. Composer opens the window and
 * returns the game with its sound log, while Fill and Send do the steps most tests share. Delivery
 * is checked in the outbox of the InvitationServer that the class shares; the form's wire format,
 * refusals and odd replies are checked against a FakeContentServer made for the one test. A null
 * server address means that nothing listens.
 */
using System.Text.Json.Nodes;
using MimeKit;
using Quillmere.Platform.Audio;
using Quillmere.Platform.UI;
using Quillmere.Shell;
using P = Quillmere.Scenes.MainScene.Paths;

namespace Quillmere.Tests.Shell;

/// <summary>The invitation composer against the real content server, and a fake one for odd replies.</summary>
public sealed class EmailComposerTests(InvitationServer server) : IClassFixture<InvitationServer>
{
    private const string W = "EmailComposer/Window/";
    private const string Friend = "bo@example.org";

    /// <summary>The menu with the composer opened from the Share tab; the sounds played are kept with their volumes.</summary>
    private static (TestGame Game, LoudnessLog Sounds) Composer(string? serverBase)
    {
        // Start runs the callback before loading the scene, so the log replaces the sound backend
        // in time for the menu's first sounds and is no longer null when Start returns. The lambda
        // reads the scheduler's time on each call, which ties the length of the silent clips to
        // game time. The caller has to dispose the returned game.
        LoudnessLog? sounds = null;
        var g = MainMenu.Start(t => t.Engine.Audio = sounds = new LoudnessLog(() => t.Engine.Scheduler.UnscaledTime),
            server: serverBase);
        g.OpenShare();
        g.Tap("ShareUI/BtnInvite");
        return (g, sounds!);
    }

    private static TextInput Input(TestGame g, string name) => g.Get<TextInput>(W + name);

    private static string Message(TestGame g) => g.Get<Text>(W + "Message/Text").Content;

    private static void Fill(TestGame g, string email, string name, string friend)
    {
        // Sets the contents directly, without focus or key presses; the Tab test covers real
        // typing.
        Input(g, "Email").Text = email;
        Input(g, "Name").Text = name;
        Input(g, "FriendsName").Text = friend;
    }

    /// <summary>Send, then the frames in which the probe and the submission are answered.</summary>
    private static void Send(TestGame g)
    {
        g.Tap(W + "BtnSend");
        g.Frames(3);
    }

    /// <summary>
    /// The close button is left out because it differs: after a successful send it stays usable
    /// while these four are off.
    /// </summary>
    private static bool FormUsable(TestGame g) =>
        new[] { "Email", "Name", "FriendsName" }.All(n => Input(g, n).Interactable) && g.Get<Button>(W + "BtnSend").Interactable;

    private static string SendLabel(TestGame g) => g.Get<Text>(W + "BtnSend/Caption").Content;

    /// <summary>A fake content server: "/" answers, the quote is given, and invitations sent get the given status.</summary>
    private static FakeContentServer Loopback(int postStatus = 200)
    {
        // The quote is the same as the real server's, so tests can compare with one constant. A
        // postStatus of 500 fails the submission alone; the probe and the quote are still
        // answered. The caller disposes the server.
        var server = new FakeContentServer();
        server.Documents["/api/settings/email-quote"] = new JsonObject { ["results"] = new JsonObject { ["quote"] = InvitationServer.Quote } }.ToJsonString();
        server.Replies["/api/email/send-invite"] = FakeReply.Text(postStatus, "{}");
        return server;
    }

    [Fact]
    public void An_invitation_sent_through_the_server_lands_in_its_outbox_and_the_composer_closes()
    {
        var (g, sounds) = Composer(server.Base);
        // A deconstructed tuple cannot be declared with using, so a second variable takes over
        // disposing the game.
        using var _ = g;
        Assert.True(g.Shown(P.EmailComposer));
        Assert.True(g.Shown(W + "Message/MsgLoading"));
        // The loading mark stands in for the text until the reply arrives, which takes up to two
        // frames.
        g.Frames(2);
        Assert.False(g.Shown(W + "Message/MsgLoading"));
        Assert.Equal(InvitationServer.Quote, Message(g));
        Assert.Equal(MiniGameController.SendLabel, SendLabel(g));
        // The server is shared by the tests of this class, so its outbox may already hold their
        // mails. Those after this count belong to this test.
        var before = server.Outbox().Count;

        Fill(g, Friend, "Ana", "Bo");
        g.Tap(W + "BtnSend");
        g.RunUntil(() => g.Shown(W + "Status"), limit: 3);
        // Started when the status appears, since the automatic close is timed from there.
        var sentAt = new GameClock(g);
        Assert.Equal("Email Sent", g.Get<Text>(W + "Status").Content);
        Assert.True(g.Shown(W + "Status"));
        Assert.False(g.Shown(W + "Loading"));
        Assert.Equal([("email_sent", 2f)], sounds.Plays.Where(p => p.Clip == "email_sent"));
        // The two services get the same fact in different shapes: the engine event has the value
        // true under AllFieldsFilled, while the client event carries the text True as its
        // parameter's key.
        Assert.Equal(true, Assert.Single(g.Engine("MessageSentClick")).Params["AllFieldsFilled"]);
        Assert.Equal("True", Assert.Single(g.Client("MessageSentClick_AllFieldFilled")).Params.Keys.Single());
        var sent = server.Outbox().Skip(before).ToList();
        var mail = MimeMessage.Load(Assert.Single(sent));
        Assert.Equal(Friend, Assert.Single(mail.To.Mailboxes).Address);
        Assert.Contains(InvitationServer.Quote, mail.HtmlBody);

        // Only closing is possible now: neither the button nor Enter sends a second time; the button says it is done.
        Assert.False(FormUsable(g));
        Assert.Equal(MiniGameController.SentLabel, SendLabel(g));
        Assert.True(g.Get<Button>(W + "BtnClose").Interactable);
        g.Tap(W + "BtnSend");
        g.Script($"type {W}FriendsName x");
        g.Key("Enter");
        // Three frames are what Send allows for a whole submission, so a second mail would have
        // arrived by now.
        g.Frames(3);
        Assert.Single(server.Outbox().Skip(before));

        sentAt.Before(MiniGameController.CloseAfterSentSeconds);
        Assert.True(g.Shown(P.EmailComposer));
        sentAt.At(MiniGameController.CloseAfterSentSeconds);
        Assert.False(g.Shown(P.EmailComposer));
        // The composer closed by itself, so no click on a close button may be reported.
        Assert.Empty(g.Engine("CloseClick"));

        // Opening it again must undo the sent state: usable fields, the first button label, empty
        // texts and no status.
        g.Tap("ShareUI/BtnInvite");
        Assert.True(FormUsable(g));
        Assert.Equal(MiniGameController.SendLabel, SendLabel(g));
        Assert.Equal(["", "", ""], new[] { "Email", "Name", "FriendsName" }.Select(n => Input(g, n).Text));
        Assert.False(g.Shown(W + "Status"));
    }

    [Fact]
    public void Tab_goes_round_the_fields_and_Enter_sends()
    {
        var (g, _) = Composer(server.Base);
        using var _g = g;
        g.Frames(2);
        var before = server.Outbox().Count;
        g.Script($"type {W}Email {Friend}");
        g.Key("Tab");
        // No field is named here: the characters go to whichever field has the focus, which proves
        // that Tab moved it from Email to Name and then to FriendsName.
        g.Engine.Input.Frame.TypedCharacters.AddRange("Ana");
        g.Key("Tab");
        g.Engine.Input.Frame.TypedCharacters.AddRange("Bo");
        g.Frames(1);
        Assert.Equal(["bo@example.org", "Ana", "Bo"], new[] { "Email", "Name", "FriendsName" }.Select(n => Input(g, n).Text));
        // The third Tab wraps from the last field to the first.
        g.Key("Tab");
        Assert.True(Input(g, "Email").IsFocused);

        g.Key("Enter");
        g.Frames(3);
        Assert.Equal("Email Sent", g.Get<Text>(W + "Status").Content);
        Assert.Single(server.Outbox().Skip(before));
    }

    [Fact]
    public void The_form_goes_as_typed_in_its_order()
    {
        using var loopback = Loopback();
        var (g, _) = Composer(loopback.BaseUrl);
        using var _g = g;
        g.Frames(2);
        // The outer spaces are there to show that the names are posted untrimmed.
        Fill(g, "ab@cd.ef", " Ana ", "Bo  ");
        Send(g);
        var post = Assert.Single(loopback.Requests, r => r.Method == "POST");
        Assert.Equal("/api/email/send-invite", post.Target);
        Assert.StartsWith("application/x-www-form-urlencoded", post.ContentType);
        // Splitting the raw body is possible because form encoding escapes any ampersand or equals
        // sign inside a value.
        var fields = post.Body.Split('&').Select(f => f.Split('=')).ToList();
        Assert.Equal(["to_email", "from_name", "message", "to_name"], fields.Select(f => f[0]));
        // Form encoding writes a space as a plus, which UnescapeDataString would leave alone, so
        // it is replaced first. A typed plus is sent as %2B and is not affected by that order.
        Assert.Equal(["ab@cd.ef", " Ana ", InvitationServer.Quote, "Bo  "],
            fields.Select(f => Uri.UnescapeDataString(f[1].Replace('+', ' '))));
    }

    [Theory]
    [InlineData("", "", "", true, true, true)]
    [InlineData(Friend, "", "Bo", false, true, false)]
    [InlineData("", "Ana", "", true, false, true)]
    [InlineData(Friend, "Ana", "", false, false, true)]
    public void Empty_fields_show_their_marks_and_nothing_is_sent(string email, string name, string friend,
        bool mark1, bool mark2, bool mark3)
    {
        using var loopback = Loopback();
        var (g, _) = Composer(loopback.BaseUrl);
        using var _g = g;
        Fill(g, email, name, friend);
        Send(g);
        // Each mark follows its own field: with a friend's address, no name and Bo, the second
        // mark alone is shown.
        Assert.Equal([mark1, mark2, mark3], new[] { "EmailRequired", "NameRequired", "FriendsNameRequired" }.Select(m => g.Shown(W + m)));
        Assert.Contains("empty", g.NewLogLines());
        Assert.False(g.Shown(W + "Status"));
        Assert.DoesNotContain(loopback.Requests, r => r.Method == "POST");
        Assert.True(FormUsable(g));
    }

    [Fact]
    public void A_bad_address_says_so_and_filling_the_fields_clears_their_marks()
    {
        using var loopback = Loopback();
        var (g, _) = Composer(loopback.BaseUrl);
        using var _g = g;
        // Sending the blank form first puts up all three marks, so the next send has something to
        // clear.
        Send(g);
        // All fields are filled but the address lacks an ending, so the format check refuses it
        // rather than the empty check.
        Fill(g, "bo@example", "Ana", "Bo");
        Send(g);
        Assert.Equal("Email Invalid Format", g.Get<Text>(W + "Status").Content);
        Assert.True(g.Shown(W + "Status"));
        Assert.Contains("invalid email", g.NewLogLines());
        Assert.False(g.Shown(W + "EmailRequired") || g.Shown(W + "NameRequired") || g.Shown(W + "FriendsNameRequired"));
        Assert.DoesNotContain(loopback.Requests, r => r.Method == "POST");

        Input(g, "Email").Text = Friend;
        Send(g);
        Assert.Equal("Email Sent", g.Get<Text>(W + "Status").Content);
    }

    [Theory]
    [InlineData(false)] // nothing listens: the probe is refused at once
    [InlineData(true)]  // the server is there but the send fails
    public void A_send_that_cannot_go_shows_the_no_internet_notice_and_keeps_the_form(bool serverThere)
    {
        using var loopback = Loopback(postStatus: 500);
        // With null the probe fails and no form is posted. With the fake server the probe passes
        // and the one POST gets a 500. Both must end in the same notice, with the form left ready
        // for another try.
        var (g, sounds) = Composer(serverThere ? loopback.BaseUrl : null);
        using var _g = g;
        g.Frames(2);
        Fill(g, Friend, "Ana", "Bo");
        Send(g);
        Assert.True(g.Shown(P.NoInternet));
        Assert.Equal([Friend, "Ana", "Bo"], new[] { "Email", "Name", "FriendsName" }.Select(n => Input(g, n).Text));
        Assert.True(FormUsable(g));
        Assert.True(g.Get<Button>(W + "BtnClose").Interactable);
        Assert.Equal(MiniGameController.SendLabel, SendLabel(g));
        Assert.False(g.Shown(W + "Loading"));
        Assert.False(g.Shown(W + "Status"));
        // The sound and the event belong to a delivered invitation, so a failed send must cause
        // neither.
        Assert.DoesNotContain(sounds.Plays, p => p.Clip == "email_sent");
        Assert.Empty(g.Engine("MessageSentClick"));
        Assert.Equal(serverThere ? 1 : 0, loopback.Requests.Count(r => r.Method == "POST"));
    }

    [Theory]
    [InlineData(200, "{\"results\": {\"quote\": \"  Ahoy, friend!\\nCome aboard.\"}}", "  Ahoy, friend!\nCome aboard.")]
    [InlineData(200, "", null)]
    [InlineData(200, "null", null)]
    [InlineData(200, "{\"results\": {}}", null)]
    [InlineData(200, "{\"quote\": \"at the wrong place\"}", null)]
    [InlineData(200, "{\"results\": {\"quote\": 12}}", null)]
    [InlineData(200, "{\"results\": {\"quote\": \"\"}}", null)]
    [InlineData(200, "<html>not json</html>", null)]
    [InlineData(500, "{\"results\": {\"quote\": \"an error page\"}}", null)]
    public void The_invitation_text_is_shown_as_it_comes_or_else_the_built_in_one(int status, string reply, string? shown)
    {
        // A null in the shown column means the built-in text. The rows cover an empty body,
        // missing, misplaced, non-text and empty quotes, a body that is not JSON, and an error
        // status whose body would otherwise be usable. The first row keeps its leading spaces and
        // line break.
        using var loopback = new FakeContentServer();
        loopback.Replies["/api/settings/email-quote"] = FakeReply.Text(status, reply);
        var (g, _) = Composer(loopback.BaseUrl);
        using var _g = g;
        g.Frames(2);
        Assert.False(g.Shown(W + "Message/MsgLoading"));
        Assert.Equal(shown ?? MiniGameController.DefaultMessage, Message(g));
        // Falling back is logged, so a broken reply can be told from a good one.
        if (shown == null) Assert.Contains(g.NewLogLines(), l => l.StartsWith("The invitation text could not be read"));
    }

    [Fact]
    public void Offline_the_built_in_text_is_shown_at_once()
    {
        var (g, _) = Composer(null);
        using var _g = g;
        g.Frames(1);
        Assert.False(g.Shown(W + "Message/MsgLoading"));
        // Written out in full rather than taken from DefaultMessage, so a change to that constant
        // fails here.
        Assert.Equal(
            "Be a part of the adventure of being a Princess or a Prince in the Quillmere Series. Share it with your friends and families!",
            Message(g));
    }

    /// <summary>Plays nothing, like the headless sound, and notes each clip started with its volume.</summary>
    private sealed class LoudnessLog(Func<double> clock) : AudioBackend
    {
        /// <summary>
        /// Does the real work of tracking voices. The voices handed out come from it, so stopping,
        /// volume and playing queries must be passed on to the same instance.
        /// </summary>
        private readonly SilentAudioBackend _silent = new(clock);

        public List<(string Clip, float Volume)> Plays { get; } = [];

        public override Voice Play(SoundClip clip, float volume, bool loop)
        {
            // Notes the volume as requested, so a value above 1, such as the 2 of email_sent,
            // stays visible.
            Plays.Add((clip.Name, volume));
            return _silent.Play(clip, volume, loop);
        }

        public override void Stop(Voice voice) => _silent.Stop(voice);

        public override void SetVolume(Voice voice, float volume) => _silent.SetVolume(voice, volume);

        public override bool IsPlaying(Voice voice) => _silent.IsPlaying(voice);
    }
}
