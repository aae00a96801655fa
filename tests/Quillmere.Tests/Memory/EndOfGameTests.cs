/*
 * Follows a game past its last turn: the win sequence, a score that runs out, leaving for the menu
 * and playing again. Each test brings a MemoryTable to its end, either by finding pairs or by
 * setting the score just above 0, and then steps the clock to the frames where something is due.
 * Sounds, analytics events, preferences and the shown screens are the evidence. Times count from
 * the table's last mark, which FindPair and the table's own Tap set, while Game.Tap leaves the
 * mark alone.
 */
using System.Globalization;
using Quillmere.Memory;
using Quillmere.Platform.Core;
using Quillmere.Scenes;
using Quillmere.Shell;
using M = Quillmere.Memory.MemoryGameController;
using P = Quillmere.Scenes.MemoryScene.Paths;

namespace Quillmere.Tests.Memory;

public class EndOfGameTests
{
    private const string Back = MemoryResources.CardSheet + "#0";

    /// <summary>From the end of the sixth pair's turn to the game-over screen: a pause, the twelve cards spun in turn, a last look.</summary>
    private const float WinSequence = M.WinPause + 12 * M.WinSpinGap + M.WinLinger;

    [Fact]
    public void The_sixth_pair_starts_the_win_sequence_once_and_the_game_over_screen_follows_5_4_s_later()
    {
        using var t = new MemoryTable();
        var c = t.Controller;
        foreach (var label in new[] { "1", "2", "3", "4", "5" }) t.FindPair(label);
        Assert.DoesNotContain("game_win", t.Sounds);

        t.FindPair("6");
        // Kept to show at the end that the score did not move during the whole win sequence.
        var final = c.point;
        Assert.False(c.IsInvoking(nameof(M.GameTimer)));
        Assert.True(t.ConfettiShown);
        Assert.Equal("game_win", t.Sounds[^1]);
        // Found cards were faded out in their turns, so plain white on all twelve shows that the
        // win makes them visible again.
        Assert.All(t.Cards, card => Assert.Equal(Color.White, MemoryTable.Image(card).Color));

        // The first card spins from 1 s; its back flashes from 0.12 s to 0.22 s into its spin.
        var first = t.Cards[0];
        var face = MemoryTable.Image(first).Picture;
        // 1 + 0.12 = 1.12 s after the mark that FindPair set at the end of the sixth turn; the
        // back then stays until 1.22 s.
        const float flash = M.WinPause + M.FaceDelay;
        t.Before(flash);
        Assert.Same(face, MemoryTable.Image(first).Picture);
        t.At(flash);
        Assert.Equal(Back, MemoryTable.Image(first).Picture?.ResourcePath);
        t.Before(flash + M.BackFlashTime);
        Assert.Equal(Back, MemoryTable.Image(first).Picture?.ResourcePath);
        t.At(flash + M.BackFlashTime);
        Assert.Same(face, MemoryTable.Image(first).Picture);

        // 1 + 12 × 0.2 + 2 = 5.4 s after the sixth pair's turn ended.
        Assert.Equal(5.4f, WinSequence, 4);
        t.Before(WinSequence);
        Assert.False(t.Game.Shown(P.GameOver));
        t.At(WinSequence);
        Assert.True(t.Game.Shown(P.GameOver));
        Assert.False(t.ConfettiShown);
        Assert.False(t.Game.Shown(P.GamePlay));
        // The spin ends on 360 and is not wrapped to 0, which tells a card that has spun from one
        // that never did.
        Assert.All(t.Cards, card => Assert.Equal(360f, card.LocalEulerAngles.X));
        Assert.Equal(final, c.point);
        Assert.Equal(MemoryScore.BestTitle, t.Text(P.Title));
        Assert.Equal(((int)MathF.Ceiling(final)).ToString(), t.Text(P.Score));

        // Waits the length of the sequence once more, so that a repeated ending would show up in
        // the two counts below.
        t.Game.Wait(WinSequence);
        Assert.Single(t.Events("GameOver"));
        Assert.Equal(1, t.Sounds.Count(s => s == "game_win"));
    }

    [Fact]
    public void A_sixth_pair_found_after_the_score_ran_out_does_not_end_the_game_a_second_time()
    {
        using var t = new MemoryTable();
        var c = t.Controller;
        foreach (var label in new[] { "1", "2", "3", "4", "5" }) t.FindPair(label);
        // The pair is clicked by hand because FindPair would run on to the end of the turn, and
        // the score has to run out in the middle of it.
        var (a, b) = t.Pair("6");
        t.Click(a);
        t.Click(b);
        // 0.01 is less than the 0.016 that one run takes, so the next run of the clock ends the
        // game.
        c.point = 0.01f; // the clock runs out while the last pair is being judged
        // Covers the rest of a found pair's turn, 1 + 0.2 + 1.5 + 1 = 3.7 s, and then a full win
        // sequence of 5.4 s, so a late win would have had time to appear.
        t.Game.Wait(M.JudgeDelay + M.PraiseDelay + M.FlightTime + M.ShrinkTime + WinSequence);
        Assert.True(t.Game.Shown(P.GameOver));
        Assert.False(t.ConfettiShown);
        Assert.DoesNotContain("game_win", t.Sounds);
        Assert.Equal(false, Assert.Single(t.Events("GameOver")).Params["DidHeWin"]);
    }

    [Fact]
    public void Leaving_asks_first_then_hands_off_to_Playtime_only_after_the_loading_wait_and_opens_Main()
    {
        // Stays null if Main is never built and becomes -1 if it is built before the preference is
        // written, so the last assertion tests the order as well as the value.
        int? handOffWhenMainBuilt = null;
        using var t = new MemoryTable(register: e =>
        {
            SceneCatalog.Register(e);
            // Registers Main again under the same name, so that a small probe scene is opened here
            // and can read the preference while it is being built.
            e.Scenes.Register(SceneCatalog.Main, s =>
            {
                handOffWhenMainBuilt = e.Prefs.GetInt(PrefKeys.ToShowScreen, -1);
                s.Create("MainProbe");
            });
        });

        t.Game.Tap(P.Exit);
        Assert.True(t.Game.Shown(P.ExitConfirmation));
        Assert.Equal("tap_button", t.Sounds[^1]);
        t.Game.Tap(P.Stay);
        Assert.False(t.Game.Shown(P.ExitConfirmation));
        Assert.Equal(2, t.Sounds.Count(s => s == "tap_button"));
        t.Game.Key("Escape");
        Assert.True(t.Game.Shown(P.ExitConfirmation));

        // Uses the table's Tap, which marks the clock, because the loading delay below is counted
        // from this tap.
        t.Tap(P.Leave);
        Assert.True(t.Game.Shown(P.Loading));
        Assert.Equal("tap_button", t.Sounds[^1]);
        var close = Assert.Single(t.Events("InGameCloseClick"));
        Assert.Equal("Memory Game", close.Params["Game"]);
        var bounce = Assert.IsType<float>(close.Params["BounceTime"]);
        Assert.InRange(bounce, 0.05f, 1f);
        var sent = Assert.Single(t.ClientEvents("InGameCloseClick_Game-Memory Game"));
        // The client event carries the bounce time inside the parameter's key. It must be
        // formatted with the invariant culture, or a decimal comma on some machines would make the
        // lookup fail.
        Assert.Equal(1L, sent.Params["BounceTime-" + bounce.ToString(CultureInfo.InvariantCulture)]);

        t.Before(MenuReturn.Delay);
        Assert.False(t.Engine.Prefs.HasKey(PrefKeys.ToShowScreen));
        Assert.Equal(SceneCatalog.Memory, t.Engine.Scenes.Current!.Name);
        t.At(MenuReturn.Delay);
        Assert.Equal(SceneCatalog.Main, t.Engine.Scenes.Current!.Name);
        Assert.Equal(HandOff.Playtime, handOffWhenMainBuilt);
    }

    [Fact]
    public void The_game_over_screens_menu_button_leaves_for_Playtime_like_the_exit_confirmation()
    {
        using var t = new MemoryTable(register: e =>
        {
            SceneCatalog.Register(e);
            e.Scenes.Register(SceneCatalog.Main, s => s.Create("MainProbe"));
        });
        // Losing is the short way to the game-over screen: the first run of the clock takes the
        // score below 0.
        t.Controller.point = 0.01f;
        t.RunUntil(() => t.Game.Shown(P.GameOver));

        t.Tap(P.Home);
        Assert.True(t.Game.Shown(P.Loading));
        Assert.Single(t.Events("InGameCloseClick"));
        t.At(MenuReturn.Delay);
        Assert.Equal(SceneCatalog.Main, t.Engine.Scenes.Current!.Name);
        Assert.Equal(HandOff.Playtime, t.Engine.Prefs.GetInt(PrefKeys.ToShowScreen));
    }

    [Fact]
    public void Playing_again_reports_it_and_deals_a_fresh_game()
    {
        using var t = new MemoryTable();
        // The table looks the controller up anew on each read, so the old one has to be held here
        // to be compared with the new one.
        var old = t.Controller;
        // Raises the counter of found pairs first, so that the zeros after the new deal prove a
        // reset.
        t.FindPair("2");
        old.point = 0.01f;
        t.RunUntil(() => t.Game.Shown(P.GameOver));
        Assert.True(t.Game.Shown(P.GameOver));

        t.Game.Tap(P.PlayAgain);
        Assert.Equal("tap_button", t.Sounds[^1]);
        var fresh = t.Controller;
        Assert.NotSame(old, fresh);
        Assert.Equal("Memory Game", Assert.Single(t.Events("PlayClick")).Params["Game"]);
        Assert.Equal(1L, Assert.Single(t.ClientEvents("PlayClick_Game")).Params["Memory Game"]);
        Assert.True(t.Game.Shown(P.GamePlay));
        Assert.False(t.Game.Shown(P.GameOver));
        Assert.Equal(("0", "0"), (t.Text(P.Correct), t.Text(P.Wrong)));
        // A range, because the new clock may already have run for a few frames when the score is
        // read.
        Assert.InRange(fresh.point, 4999f, 5000f);
        Assert.All(t.Cards, card => Assert.True(card.Get<Quillmere.Platform.UI.Button>()!.Interactable));
        Assert.All(t.Cards.GroupBy(card => card.Tag), g => Assert.Equal(2, g.Count()));
    }
}
