/*
 * Steps through single turns frame by frame and checks what the player sees and which state the
 * controller holds at each moment. A found pair is followed through reveal, judgement, praise,
 * flight and fade, and a missed one through penalty, shake and turning back. The last two tests
 * cover clicks that must not count. The controller's firstCardBtn, secondCardBtn, clickCtr and
 * pauseScore show whether a turn is still open, and both buttons must be null again before the
 * next one.
 */
using System.Numerics;
using Quillmere.Memory;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;
using M = Quillmere.Memory.MemoryGameController;
using P = Quillmere.Scenes.MemoryScene.Paths;

namespace Quillmere.Tests.Memory;

/// <summary>One turn, its times counted from the click on the second card.</summary>
public class TurnTests
{
    private const string Back = MemoryResources.CardSheet + "#0";

    /// <summary>
    /// Compares by distance, because tweened positions are floats and need not land exactly on the
    /// target.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Lists the clip names of a voice folder without their extensions, the form in which the sound
    /// history records them. Tests check that the last sound is one of them, since no particular
    /// clip is required.
    /// </summary>
    private static string[] Clips(string folder) =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", folder)).Select(Path.GetFileNameWithoutExtension).ToArray()!;

    [Fact]
    public void A_found_pair_flies_out_fades_and_ends_its_turn_back_in_place_invisible_at_scale_1()
    {
        using var t = new MemoryTable();
        var c = t.Controller;
        var (a, b) = t.Pair("3");
        // Taken before the first click, while every card is still in its place, for the check that
        // the pair returns and no other card moves.
        var homes = t.Cards.ToDictionary(card => card, card => card.Position);
        t.Click(a);
        // This click sets the mark again, so all the times below count from the second card and
        // not from the first.
        t.Click(b);

        t.Before(M.FaceDelay);
        Assert.Equal(Back, MemoryTable.Image(b).Picture?.ResourcePath);
        t.At(M.FaceDelay);
        // Index 2 holds the picture of label 3.
        Assert.Same(c.randomSprites[2], MemoryTable.Image(b).Picture);
        Assert.Same(c.randomSprites[2], MemoryTable.Image(a).Picture);

        t.Before(M.JudgeDelay);
        Assert.DoesNotContain("card_match", t.Sounds);
        t.At(M.JudgeDelay);
        Assert.Equal("card_match", t.Sounds[^1]);
        Assert.Equal("0", t.Text(P.Correct));
        // The half turn is complete by the time the pair is judged.
        Assert.Equal(new Vector3(0, 180, 0), b.LocalEulerAngles);

        const float praise = M.JudgeDelay + M.PraiseDelay;
        t.Before(praise);
        Assert.Equal("card_match", t.Sounds[^1]);
        t.At(praise);
        Assert.Contains(t.Sounds[^1], Clips(MemoryResources.PraiseVoices));
        Assert.Equal("1", t.Text(P.Correct));
        Assert.True(c.pauseScore);
        // The click counter is back at 0 as soon as the praise starts, well before the turn ends,
        // so it cannot be used to tell whether a turn is open. The button fields and pauseScore
        // can.
        Assert.Equal(0, c.clickCtr);
        Assert.False(a.Get<Button>()!.Interactable);
        Assert.False(b.Get<Button>()!.Interactable);
        // The pair has moved to the end of its parent's children, in the order of the clicks.
        Assert.Equal([a, b], a.Parent!.Children.TakeLast(2));

        // The flight: 1.5 s, growing on each of its frames.
        const float landed = praise + M.FlightTime;
        t.Before(landed);
        // The distance must exceed the tolerance that AssertNear allows, or the landing check
        // would also pass a frame early.
        Assert.True(Vector3.Distance(new Vector3(-20, 0.01f, 0), a.Position) > 1e-3f, "still flying a frame before it lands");
        t.At(landed);
        AssertNear(new Vector3(-20, 0.01f, 0), a.Position);
        AssertNear(new Vector3(20, 0.01f, 0), b.Position);
        // Growth is counted in frames and not in seconds, so the expected scale follows from the
        // number of frames in the flight.
        Assert.Equal(1 + t.FramesIn(M.FlightTime) * M.GrowPerFrame, a.LocalScale.X, 4);

        // The shrink and fade: 1 s; both shrink tweens fade both cards, so each loses twice the step a frame
        // (once on the last frame, whose first completion ends the turn).
        const float faded = landed + M.ShrinkTime;
        // Spells out the sums: 1 + 0.2 = 1.2, + 1.5 = 2.7, + 1 = 3.7. A changed constant fails
        // here first, with a clear message.
        Assert.Equal((0.12f, 1f, 1.2f, 2.7f, 3.7f), (M.FaceDelay, M.JudgeDelay, praise, landed, faded));
        t.Before(faded);
        Assert.Same(a.Get<Button>(), c.firstCardBtn);
        Assert.True(c.pauseScore);
        t.At(faded);
        Assert.Null(c.firstCardBtn);
        Assert.Null(c.secondCardBtn);
        Assert.False(c.pauseScore);
        foreach (var card in new[] { a, b })
        {
            AssertNear(homes[card], card.Position);
            Assert.Equal(Vector3.One, card.LocalScale);
            // With n frames the alpha loses 2(n - 1) + 1 steps; for 60 frames that would be 119
            // and not 120.
            Assert.Equal(1 - (2 * (t.FramesIn(M.ShrinkTime) - 1) + 1) * M.FadePerStep, MemoryTable.Image(card).Color.A, 3);
        }
        Assert.All(t.Cards.Except([a, b]), card => Assert.Equal(homes[card], card.Position));
    }

    [Fact]
    public void A_missed_pair_costs_400_shakes_under_the_minus_scores_and_turns_back_face_down()
    {
        using var t = new MemoryTable();
        var c = t.Controller;
        // Leaves the clock on the last frame before the judgement, so the score read next is the
        // one the penalty is taken from.
        var (a, b) = t.ChooseMismatch();
        var before = c.point;

        t.At(M.JudgeDelay);
        // The equality is exact, so the clock may take nothing of its own in the frame that
        // charges the miss.
        Assert.Equal(before - MemoryScore.MissPenalty, c.point);
        Assert.Equal(((int)MathF.Ceiling(c.point)).ToString(), t.Points);
        Assert.Equal("1", t.Text(P.Wrong));
        Assert.Contains(t.Sounds[^1], Clips(MemoryResources.EncourageVoices));
        var minus = t.Game.Get<Text>(P.MinusScore);
        var minus2 = t.Game.Get<Text>(P.MinusScore2);
        Assert.True(minus.Owner.ActiveInHierarchy && minus2.Owner.ActiveInHierarchy);
        // Only X is compared, because the labels start to rise at once and Y is already changing.
        Assert.Equal(a.Position.X, minus.Owner.Position.X, 3);
        Assert.Equal(b.Position.X, minus2.Owner.Position.X, 3);

        // Keeps the largest tilt of 20 frames, since a shake swings through 0 and a single frame
        // might catch it upright.
        var largestTilt = 0f;
        for (var i = 0; i < 20; i++)
        {
            t.Game.Frames(1);
            // Both labels fade at the same pace, with the second always 0.03 more transparent than
            // the first in these frames.
            Assert.Equal(minus.Color.A - 0.03f, minus2.Color.A, 4);
            largestTilt = Math.Max(largestTilt, MathF.Abs(a.LocalEulerAngles.Z));
        }
        Assert.True(largestTilt > 1f, $"the card shook by at most {largestTilt}°");
        Assert.True(minus.Owner.Position.Y > a.Position.Y + 5 && minus2.Owner.Position.Y > b.Position.Y + 5, "the minus scores rise");

        // The shake and the first label's rise end together, 1 s after the miss: the turn is over.
        const float shaken = M.JudgeDelay + M.ShakeTime;
        // The moments in order: the shake ends at 1 + 1 = 2 s, the backs show at 2.12 s, the
        // second label stops at 1 + 1.5 = 2.5 s and the cards rest at 2 + 1 = 3 s.
        Assert.Equal((2f, 2.12f, 2.5f, 3f), (shaken, shaken + M.FaceDelay, M.JudgeDelay + M.MinusRiseTimeSecond, shaken + M.TurnBackTime));
        t.Before(shaken);
        Assert.True(minus.Owner.ActiveInHierarchy && minus2.Owner.ActiveInHierarchy);
        Assert.Same(a.Get<Button>(), c.firstCardBtn);
        Assert.True(c.pauseScore);
        t.At(shaken);
        Assert.False(minus.Owner.ActiveInHierarchy);
        Assert.False(minus2.Owner.ActiveInHierarchy);
        // The turn is over here although the cards have not turned back yet, so the controller is
        // free a second before they are at rest.
        Assert.Null(c.firstCardBtn);
        Assert.Null(c.secondCardBtn);
        Assert.False(c.pauseScore);
        Assert.Equal(a.Position.Y + 20, minus.Owner.Position.Y, 3);
        Assert.True(minus2.Owner.Position.Y < b.Position.Y + 20 - 1e-2, "the second label rises for 1.5 s, hidden");

        // Backs from 2.12 s, the second label's rise over at 2.5 s, at rest from 3 s.
        t.Before(shaken + M.FaceDelay);
        Assert.NotEqual(Back, MemoryTable.Image(a).Picture?.ResourcePath);
        t.At(shaken + M.FaceDelay);
        Assert.Equal(Back, MemoryTable.Image(a).Picture?.ResourcePath);
        Assert.Equal(Back, MemoryTable.Image(b).Picture?.ResourcePath);
        t.At(M.JudgeDelay + M.MinusRiseTimeSecond);
        Assert.Equal(b.Position.Y + 20, minus2.Owner.Position.Y, 3);
        t.Before(shaken + M.TurnBackTime);
        Assert.NotEqual(new Vector3(0, 1, 0), a.LocalEulerAngles);
        t.At(shaken + M.TurnBackTime);
        // The two cards rest at different angles: the first at Y = 1, the second at 0.
        Assert.Equal(new Vector3(0, 1, 0), a.LocalEulerAngles);
        Assert.Equal(Vector3.Zero, b.LocalEulerAngles);
        Assert.True(a.Get<Button>()!.Interactable && b.Get<Button>()!.Interactable);
    }

    [Fact]
    public void Clicks_on_the_first_card_again_or_while_a_pair_is_judged_or_animated_change_nothing_but_are_reported()
    {
        using var t = new MemoryTable();
        var c = t.Controller;
        var (a, b) = t.Mismatch();
        // A third card, face down throughout, to click while the pair is busy.
        var other = t.Cards.First(card => card != a && card != b);

        t.Click(a);
        t.Click(a);
        Assert.Same(a.Get<Button>(), c.firstCardBtn);
        Assert.Null(c.secondCardBtn);
        Assert.Equal(1, c.clickCtr);

        t.Click(b);
        t.Click(other);
        // Reaches 1.5 s or so, the middle of the shake, so the two clicks on the third card cover
        // both the wait for the judgement and the animation.
        t.Game.Wait(M.JudgeDelay + M.ShakeTime / 2);
        t.Click(other);
        Assert.Same(b.Get<Button>(), c.secondCardBtn);
        Assert.Equal(Vector3.Zero, other.LocalEulerAngles);
        Assert.Equal(Back, MemoryTable.Image(other).Picture?.ResourcePath);

        // One label for each of the five clicks in order, including the three that the game
        // ignores.
        string[] labels = [a.Tag, a.Tag, b.Tag, other.Tag, other.Tag];
        var clicks = t.Events("Card Click");
        Assert.Equal(labels, clicks.Select(e => (string)e.Params["Who"]!));
        Assert.All(clicks, e =>
        {
            Assert.Equal(true, e.Params["ButtonClick"]);
            Assert.Equal("Playtime", e.Params["Where"]);
        });
        // The hyphen in the prefix leaves out the plain "Card Click" events counted above and
        // keeps only those with the label in the name.
        var sent = t.Engine.Analytics.Events.Where(e => e.Name.StartsWith("Card Click-")).ToList();
        Assert.Equal(labels.Select(l => $"Card Click-{l}_ButtonClick-True"), sent.Select(e => e.Name));
        Assert.All(sent, e => Assert.Equal(1L, e.Params["Where-Playtime"]));
        Assert.Equal(labels.Select(l => $"Log Event: Card Click-{l}/ButtonClick-True/Where-Playtime/1"),
            t.Game.NewLogLines().Where(l => l.StartsWith("Log Event: Card Click")));
    }

    [Fact]
    public void Cards_of_a_found_pair_take_no_more_clicks()
    {
        using var t = new MemoryTable();
        t.FindPair("1");
        var found = t.Pair("1").First;
        // Finding the pair has already reported two clicks, so the count is compared with this one
        // and not with 0.
        var reported = t.Events("Card Click").Count;

        t.Click(found);
        Assert.Null(t.Controller.firstCardBtn);
        // Unlike the ignored clicks of the test above, a click on a found card is not even
        // reported, because its button is no longer interactable.
        Assert.Equal(reported, t.Events("Card Click").Count);
    }
}
