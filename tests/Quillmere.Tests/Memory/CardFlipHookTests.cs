/*
 * Checks when each card-flip state behaviour puts the face picture on a card, with a real animator
 * in a small scene built for the test. Table builds the card and gives the hook its button and
 * picture through the wire callback. The tests then drive the "flip" bool, step frames and compare
 * the card's picture by reference with the back and the face.
 */
using System.Numerics;
using Quillmere.Memory;
using Quillmere.Platform.Animation;
using Quillmere.Platform.Core;
using Quillmere.Platform.UI;

namespace Quillmere.Tests.Memory;

/// <summary>The two card-flip state hooks on a real animator: a card, an idle state and a state with the hook.</summary>
public class CardFlipHookTests
{
    private static (TestGame Game, Animator Animator, ScreenObject Card, Picture Face) Table(StateBehaviour hook, Action<Button, Picture> wire)
    {
        // The register callback fills these three while the scene loads, so the tuple may be built
        // only after Load.
        Animator animator = null!;
        ScreenObject card = null!;
        Picture face = null!;
        var game = new TestGame(inMemory: true, register: e => e.Scenes.Register("Hooks", s =>
        {
            card = s.Create("Card");
            card.Add<Image>().Picture = Quillmere.Platform.Assets.Picture(MemoryResources.CardSheet);
            face = Quillmere.Platform.Assets.Sheet(MemoryResources.Heroes)[0];
            wire(card.Add<Button>(), face);
            animator = card.Add<Animator>();
            animator.AddState("Idle");
            animator.AddState("Flip").When("flip", true).With(hook);
        }));
        game.Load("Hooks");
        return (game, animator, card, face);
    }

    [Fact]
    public void The_flip_hook_gives_the_card_its_picture_when_the_state_is_left_and_not_before()
    {
        var hook = new CardFlipBehavior();
        var (game, animator, card, face) = Table(hook, (b, p) => (hook.button, hook.image) = (b, p));
        using var _ = game;
        var back = card.Get<Image>()!.Picture;

        animator.SetBool("flip", true);
        // These frames let the animator enter and stay in the state, which shows that neither step
        // changes the picture.
        game.Frames(3);
        Assert.Same(back, card.Get<Image>()!.Picture);
        animator.SetBool("flip", false);
        game.Frames(1);
        Assert.Same(face, card.Get<Image>()!.Picture);
    }

    [Fact]
    public void The_flip_back_hook_gives_the_card_its_picture_once_it_has_turned_to_90_degrees_or_less()
    {
        var hook = new CardFlipBackBehavior();
        var (game, animator, card, face) = Table(hook, (b, p) => (hook.button, hook.image) = (b, p));
        using var _ = game;
        var back = card.Get<Image>()!.Picture;

        // Half a degree over the limit keeps the back. At exactly 90 one more frame brings the
        // face, so the limit itself counts as turned.
        card.LocalEulerAngles = new Vector3(0, 90.5f, 0);
        animator.SetBool("flip", true);
        game.Frames(3);
        Assert.Same(back, card.Get<Image>()!.Picture);
        card.LocalEulerAngles = new Vector3(0, 90, 0);
        game.Frames(1);
        Assert.Same(face, card.Get<Image>()!.Picture);
    }
}
