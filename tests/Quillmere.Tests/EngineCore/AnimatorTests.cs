/*
 * Checks how an Animator moves and fades its object as bool flags switch its states. Each test
 * builds one "Card", sets a flag, lets time pass and reads the position or opacity. The state
 * added first, without a condition, is the one the object returns to when the flag is off.
 */
using System.Numerics;
using Quillmere.Platform.Animation;
using Quillmere.Platform.Core;

namespace Quillmere.Tests.EngineCore;

public class AnimatorTests
{
    private static TestGame Game(Action<Animator> states) => new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
        states(s.Create("Card").Add<Animator>()))).Load("T");

    [Fact]
    public void States_that_look_alike_leave_a_moved_object_alone_whatever_their_durations()
    {
        using var g = Game(a =>
        {
            a.AddState("Idle");
            // Offers the same zero offset as Idle and differs only in duration, so switching
            // between them has nothing to move.
            a.AddState("Busy").When("isRunning", true).WithMotion(new StateMotion(Vector2.Zero, Duration: 0f));
        });
        var card = g.Obj("Card");
        // Placed from outside after loading; an animator that wrote its own resting place would
        // pull the card back to zero.
        card.AnchoredPosition = new Vector2(300, 40);
        card.Get<Animator>()!.SetBool("isRunning", true);
        g.Frames(2);
        card.Get<Animator>()!.SetBool("isRunning", false);
        g.Frames(30);
        Assert.Equal(new Vector2(300, 40), card.AnchoredPosition);
    }

    [Fact]
    public void A_slide_state_eases_to_its_offset_and_back_to_the_resting_place()
    {
        using var g = Game(a =>
        {
            a.AddState("Shown");
            a.AddState("Hidden").When("isHidden", true).WithMotion(StateMotion.Slide(new Vector2(0, -400), 0.5f));
        });
        var card = g.Obj("Card");
        var animator = card.Get<Animator>()!;
        animator.SetBool("isHidden", true);
        g.Frames(1);
        Assert.Equal("Hidden", animator.Current!.Name);
        g.Wait(0.5);
        Assert.Equal(new Vector2(0, -400), card.AnchoredPosition);
        animator.SetBool("isHidden", false);
        // Slightly longer than the 0.5 s slide, so the way back has ended before the exact
        // comparison.
        g.Wait(0.6);
        Assert.Equal(Vector2.Zero, card.AnchoredPosition);
    }

    /// <summary>
    /// The motion's 0.5 multiplies the object's own 0.5, giving 0.25; unfaded, the card keeps 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.25f)]
    public void A_fade_is_relative_to_the_opacity_the_object_was_given(bool faded, float expected)
    {
        using var g = new TestGame(inMemory: true, register: e => e.Scenes.Register("T", s =>
        {
            var card = s.Create("Card");
            card.Opacity = 0.5f;
            var a = card.Add<Animator>();
            a.AddState("Shown");
            a.AddState("Faded").When("isFaded", true).WithMotion(StateMotion.Fade(0.5f, 0.2f));
            a.SetBool("isFaded", faded);
        })).Load("T");
        g.Wait(0.5);
        Assert.Equal(expected, g.Obj("Card").Opacity, 4);
    }
}
