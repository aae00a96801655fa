/*
 * Runs small decorative components, the logo star animations, a screen fade and an animator
 * trigger, in scenes built in code with just the objects they act on. Each test registers a scene
 * "T" in an in-memory game, moves time on by frames, and reads back scale, colour, opacity or
 * flags. The logo tests build through Logo and time the stars with Pops; the fade tests share
 * Fade, which leaves the stepping to them.
 */
using System.Numerics;
using Quillmere.Decorations;
using Quillmere.Platform.Animation;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.Decorations;

public class DecorationTests
{
    /// <summary>
    /// The stars' scale in the scene. It lies well below 1, so a jump to full size and the return
    /// to rest can be told apart.
    /// </summary>
    private const float Rest = 0.5f;

    /// <summary>A logo screen with two stars at half size and the given controller on the screen.</summary>
    private static TestGame Logo(string screen, string prefix, Func<Component> controller) =>
        new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
        {
            var root = s.Create(screen);
            var logo = new ScreenObject("Logo", root);
            foreach (var star in new[] { prefix + "LogoStar", prefix + "LogoStar2" })
                new ScreenObject(star, logo) { LocalScale = new Vector3(Rest, Rest, 1) };
            root.Add(controller());
        })).Load("T");

    /// <summary>
    /// Rows carry a factory instead of a component, so each scene built gets a controller of its
    /// own.
    /// </summary>
    public static TheoryData<string, string, Func<Component>> Logos => new()
    {
        { "MainMenuUI", "", () => new LogoAnimation() },
        { "MemoryGameUI", "Memory", () => new MemoryAnimationLogo() },
        { "PuzzleGameUI", "Puzzle", () => new PuzzleAnimationLogo() },
        { "TriviaUI", "Trivia", () => new TriviaAnimationLogo() },
    };

    /// <summary>Times, in whole seconds since the start, at which each star jumped up to full size.</summary>
    private static (List<int> First, List<int> Second) Pops(TestGame g, string screen, string prefix, double seconds)
    {
        var stars = new[] { g.Obj($"{screen}/Logo/{prefix}LogoStar"), g.Obj($"{screen}/Logo/{prefix}LogoStar2") };
        // Read before the first frame, so a star that is already large when the count starts is
        // not taken for a pop.
        var last = stars.Select(s => s.LocalScale.X).ToArray();
        var pops = (new List<int>(), new List<int>());
        var frames = (int)Math.Round(seconds * 60);
        for (var f = 0; f < frames; f++)
        {
            g.Frames(1);
            for (var i = 0; i < 2; i++)
            {
                var x = stars[i].LocalScale.X;
                // Only a rise of more than 0.05 within one frame counts; easing down never does.
                // Times run from this call and round to the nearest second: a jump at f = 904
                // gives 905 / 60 = 15.08, so 15.
                if (x > last[i] + 0.05f) (i == 0 ? pops.Item1 : pops.Item2).Add((int)Math.Round((f + 1) / 60.0));
                last[i] = x;
            }
        }
        return pops;
    }

    [Theory]
    [MemberData(nameof(Logos))]
    public void The_first_star_pops_every_fifteen_seconds_and_the_second_twenty_after(string screen, string prefix, Func<Component> make)
    {
        using var g = Logo(screen, prefix, make);
        var star = g.Obj($"{screen}/Logo/{prefix}LogoStar");
        // The first star has already popped during loading, so Pops will not report a pop at 0.
        Assert.True(star.LocalScale.X > 0.95f);
        var (first, second) = Pops(g, screen, prefix, 19);
        Assert.Equal([15], first);
        Assert.Empty(second);
        (first, second) = Pops(g, screen, prefix, 17);
        // This count starts 19 s in, so 19 is added back: the first star's 11 means 30 s, the
        // second's 1 and 16 mean 20 s and 35 s.
        Assert.Equal([30], first.Select(t => t + 19));
        Assert.Equal([20, 35], second.Select(t => t + 19));
        // The pop at 30 s has eased back to the scene scale 10 s later.
        g.Wait(8.5);
        // 19 + 17 + 8.5 is 44.5 s, just before the first star would pop again at 45 s.
        Assert.Equal(Rest, star.LocalScale.X, 3);
    }

    [Fact]
    public void Showing_the_screen_again_pops_at_once_and_hiding_puts_the_stars_back()
    {
        using var g = Logo("MemoryGameUI", "Memory", () => new MemoryAnimationLogo());
        var star = g.Obj("MemoryGameUI/Logo/MemoryLogoStar");
        g.Wait(3);
        // The star must still be easing here, or the next check could not show that hiding put it
        // back.
        Assert.True(star.LocalScale.X > Rest + 0.01f);
        g.Obj("MemoryGameUI").SetActive(false);
        // No frame runs between hiding and this check, so the scale has to be restored by the
        // hiding itself.
        Assert.Equal(Rest, star.LocalScale.X, 3);
        g.Wait(0.5);
        g.Obj("MemoryGameUI").SetActive(true);
        g.Frames(1);
        Assert.True(star.LocalScale.X > 0.95f);
        var (_, second) = Pops(g, "MemoryGameUI", "Memory", 21);
        // The 20 s count from the second showing. A clock kept from the first one would give about
        // 16.5 s, after the 3 s and 0.5 s waited.
        Assert.Equal([20], second);
    }

    /// <summary>A fade over an overlay, created but without a frame run yet, so the test sets each frame's length.</summary>
    private static (TestGame Game, FadeInOut Fade, Image Overlay) Fade()
    {
        var g = new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
        {
            var root = s.Create("Fade");
            var overlay = new ScreenObject("Overlay", root).Add<Image>();
            root.Add(new FadeInOut { overlay = overlay });
        }));
        g.Engine.LoadSceneNow("T");
        // The caller owns the game and has to dispose of it.
        return (g, g.Get<FadeInOut>("Fade"), g.Get<Image>("Fade/Overlay"));
    }

    [Fact]
    public void The_fade_starts_black_and_clears_by_a_quarter_per_half_second_frame()
    {
        var (g, fade, overlay) = Fade();
        using var _ = g;
        Assert.Equal(new Vector3(2048, 1536, 0), overlay.Owner.LocalScale);
        Assert.Equal(Color.Black, overlay.Color);
        var alphas = new List<float>();
        var progress = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            g.Engine.Step(0.5f);
            alphas.Add(overlay.Color.A);
            progress.Add(fade.Progress);
        }
        // Opacity trails progress by one frame: the first step draws 1 and moves progress to 0.25,
        // the fifth draws 0 and switches the overlay off. Quarters are exact in binary, so the
        // floats can be compared without a tolerance.
        Assert.Equal([1f, 0.75f, 0.5f, 0.25f, 0f], alphas);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1f], progress);
        Assert.False(overlay.Owner.ActiveSelf);

        fade.StartSequence(fade.FadeToClear());
        Assert.True(overlay.Owner.ActiveSelf);
        // Holds before any further step, so starting the sequence runs its first part at once.
        Assert.Equal(1f, overlay.Color.A);
    }

    [Fact]
    public void A_newer_fade_takes_the_overlay_over()
    {
        var (g, fade, overlay) = Fade();
        using var _ = g;
        g.Engine.Step(0.5f);
        g.Engine.Step(0.5f);
        fade.StartSequence(fade.FadeToClear());
        Assert.Equal(1f, overlay.Color.A);
        g.Engine.Step(0.5f);
        Assert.Equal(0.75f, overlay.Color.A);
        Assert.Equal(0.5f, fade.Progress);
        g.Engine.Step(0.5f);
        g.Engine.Step(0.5f);
        // The first fade would have switched the overlay off on this, its fifth step. That it is
        // still active shows that only the newer fade drives it.
        Assert.True(overlay.Owner.ActiveSelf);
        g.Engine.Step(0.5f);
        Assert.False(overlay.Owner.ActiveSelf);
    }

    [Fact]
    public void Two_animator_triggers_leave_both_flags_as_they_were()
    {
        using var g = new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
        {
            var logo = s.Create("Logo").Add<Animator>();
            var close = s.Create("Close").Add<Animator>();
            s.Create("Screen").Add(new AnimationController { logo = logo, buttonClose = close });
        })).Load("T");
        var controller = g.Get<AnimationController>("Screen");
        var (logo, close) = (g.Get<Animator>("Logo"), g.Get<Animator>("Close"));
        controller.OnAnimatorTrigger();
        // Both flags must be on after one call and both off after the next, so the trigger flips
        // them and does not merely set them.
        Assert.True(logo.GetBool("activate") && close.GetBool("activate"));
        controller.OnAnimatorTrigger();
        Assert.False(logo.GetBool("activate") || close.GetBool("activate"));
    }
}
