/*
 * Runs tweens frame by frame in an in-memory game and checks where they start, how they proceed
 * and the exact values they leave behind. Tests that need a plain object call Game, which loads a
 * one-object scene whose Listener records callbacks; the test then advances time with Wait or
 * Frames and reads the object's state. Chain starts its tweens itself as its object is created, to
 * test how a tween and a sequence meet in one frame. Frame counts and bounds rest on 60 frames a
 * second.
 */
using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Tweens;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.EngineCore;

public class TweenTests
{
    /// <summary>
    /// The middle values fit 1 - 2^(-10t): t = 0.1 gives 1 - 1/2 and t = 0.5 gives 1 - 1/32. At t =
    /// 1 that formula stops near 0.9990, which fails at four decimals, so the ease has to return a
    /// full 1 there.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.5f, 0.96875f)]
    [InlineData(1f, 1f)]
    public void Exponential_ease_out_values(float t, float expected) => Assert.Equal(expected, Eases.OutExpo(t), 4);

    [Fact]
    public void Linear_ease_is_the_identity() => Assert.Equal(0.37f, Eases.Linear(0.37f));

    private sealed class Listener : Component
    {
        public int Updates, Completions;
        public Vector3 AtCompletion;
        public void OnUpdateMove() => Updates++;
        /// <summary>
        /// The position is copied during the callback, so a test can tell that the target was
        /// already reached when completion was reported.
        /// </summary>
        public void OnCompleteMove() { Completions++; AtCompletion = Owner.Position; }
        public void OnCompleteBroken() => throw new InvalidOperationException("no such card");
    }

    [Fact]
    public void A_failing_completion_step_is_logged_with_its_own_exception()
    {
        using var g = Game();
        var o = g.Obj("O");
        Tweens.ScaleTo(o, new Vector3(2, 2, 1), 0.1f).OnComplete(o.Get<Listener>()!, nameof(Listener.OnCompleteBroken));
        g.Wait(0.2);
        // One log line must hold both the handler's name and the thrown exception's own type and
        // message, not those of a wrapper.
        Assert.Contains(g.NewLogLines(), l => l.Contains("Listener.OnCompleteBroken") && l.Contains("InvalidOperationException: no such card"));
        Assert.Equal(new Vector3(2, 2, 1), o.LocalScale);
    }

    private static TestGame Game(float unitsPerWorld = 1) =>
        new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
        {
            s.LayoutUnitsPerWorldUnit = unitsPerWorld;
            s.Create("O").Add<Listener>();
        })).Load("T");

    [Fact]
    public void A_move_ends_exactly_at_its_target_and_completes_once_with_an_update_every_frame()
    {
        using var g = Game(unitsPerWorld: 40);
        var o = g.Obj("O");
        var l = o.Get<Listener>()!;
        Tweens.MoveTo(o, new Vector3(-20, 0.01f, 0), 1.5f).OnUpdate(l, nameof(Listener.OnUpdateMove))
            .OnComplete(l, nameof(Listener.OnCompleteMove));
        g.Wait(1.0);
        Assert.Equal(0, l.Completions);
        // A linear move would be near -13.3 after 1 s of 1.5, so this range also requires an ease
        // that slows towards the end.
        Assert.InRange(o.Position.X, -20f, -19f);
        g.Wait(0.5);
        Assert.Equal(1, l.Completions);
        // 1.5 s at 60 frames a second makes 90 updates, the finishing frame included.
        Assert.Equal(90, l.Updates);
        Assert.Equal(new Vector3(-20, 0.01f, 0), l.AtCompletion);
        Assert.Equal(-800f, o.LayoutWorldPosition.X, 3);
        g.Wait(1);
        Assert.Equal(1, l.Completions);
    }

    [Fact]
    public void Move_from_and_scale_from_start_at_the_given_value_and_return()
    {
        using var g = Game();
        var o = g.Obj("O");
        o.AnchoredPosition = new(5, 5);
        Tweens.MoveFrom(o, new Vector3(100, 100, 0), 0.5f);
        Tweens.ScaleFrom(o, new Vector3(3, 3, 1), 0.5f);
        // No frame has run yet: the start value is applied by the call itself, and the position
        // held before it becomes the end.
        Assert.Equal(new Vector3(100, 100, 0), o.Position);
        g.Wait(0.5);
        Assert.Equal(new Vector3(5, 5, 0), o.Position);
        Assert.Equal(Vector3.One, o.LocalScale);
    }

    [Fact]
    public void Shakes_stay_within_a_shrinking_amount_and_end_where_they_began()
    {
        using var g = Game();
        var o = g.Obj("O");
        o.LocalEulerAngles = new(0, 180, 0);
        Tweens.ShakeRotation(o, new Vector3(1, 1, 20), 1f);
        var maxLate = 0f;
        for (var i = 1; i < 60; i++)
        {
            g.Frames(1);
            var d = o.LocalEulerAngles - new Vector3(0, 180, 0);
            // The bound falls in a line from 20 to 0: frame 30 allows 10 degrees, frame 51 allows
            // 3. The extra 0.001 absorbs float rounding.
            var allowed = 20f * (1f - i / 60f) + 1e-3f;
            Assert.InRange(d.Z, -allowed, allowed);
            if (i > 50) maxLate = Math.Max(maxLate, Math.Abs(d.Z));
        }
        g.Frames(1);
        Assert.Equal(new Vector3(0, 180, 0), o.LocalEulerAngles);
        Assert.True(maxLate <= 4f);
    }

    [Fact]
    public void Rotate_by_turns_relative_and_an_alpha_fade_changes_only_the_drawn_alpha()
    {
        using var g = Game();
        var o = g.Obj("O");
        var img = o.Add<Image>();
        img.Color = new Color(1, 1, 1, 0.8f);
        o.LocalEulerAngles = new(10, 0, 0);
        Tweens.RotateBy(o, new Vector3(360, 0, 0), 1f);
        img.CrossFadeAlpha(0f, 0.5f);
        g.Wait(0.25);
        Assert.Equal(0.5f, img.FadeAlpha, 2);
        g.Wait(1);
        // 10 + 360 is kept as 370; wrapping the angle to 10 would break this.
        Assert.Equal(370f, o.LocalEulerAngles.X, 3);
        Assert.Equal(0f, img.FadeAlpha);
        Assert.Equal(0.8f, img.Color.A);
    }

    private sealed class Chain : Component
    {
        public Vector3 RestAfterShake;

        protected internal override void OnCreate()
        {
            Tweens.RotateTo(Owner, new Vector3(0, 180, 0), 1f);
            StartSequence(Then());
        }

        private System.Collections.IEnumerator Then()
        {
            // This wait ends together with the one-second rotation. The shake returns to the
            // rotation it finds when made, so resuming before the tween's last step would leave
            // the object short of 180.
            yield return Quillmere.Platform.Timing.Wait.Seconds(1f);
            Tweens.ShakeRotation(Owner, new Vector3(1, 1, 20), 1f);
            yield return Quillmere.Platform.Timing.Wait.Seconds(1.5f);
            RestAfterShake = Owner.LocalEulerAngles;
        }
    }

    [Fact]
    public void A_tween_made_as_another_ends_starts_from_that_tweens_end()
    {
        using var g = new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s => s.Create("O").Add<Chain>())).Load("T");
        g.Wait(3);
        Assert.Equal(new Vector3(0, 180, 0), g.Get<Chain>("O").RestAfterShake);
    }

    [Fact]
    public void A_tween_ignoring_the_time_scale_runs_while_time_is_stopped()
    {
        using var g = Game();
        var o = g.Obj("O");
        Quillmere.Platform.Time.TimeScale = 0;
        var scaled = Tweens.ScaleTo(o, new Vector3(2, 2, 2), 0.5f);
        var other = new ScreenObject("Other", o);
        Tweens.ScaleTo(other, new Vector3(2, 2, 2), 0.5f).IgnoringTimeScale();
        // Frames still run at time scale 0, which lets the second tween finish while the first
        // gains no time.
        g.Wait(1);
        Assert.False(scaled.IsDone);
        Assert.Equal(new Vector3(2, 2, 2), other.LocalScale);
    }
}
