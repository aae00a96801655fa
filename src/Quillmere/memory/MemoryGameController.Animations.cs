using System.Collections;
using System.Numerics;
using Quillmere.Platform.Core;
using Quillmere.Platform.Timing;
using Quillmere.Platform.Tweens;
using Quillmere.Platform.UI;
using MemoryScreenUI = Quillmere.Models.Enum.MemoryScreenUI;

namespace Quillmere.Memory;

/// <summary>
/// The card animations: the half turn face up, the found pair's flight and fade, the missed pair's shake
/// under the rising minus scores, and the win sequence. Positions are world positions.
/// </summary>
public sealed partial class MemoryGameController
{
    internal const float FlipTime = 1f;
    internal const float FaceDelay = 0.12f;
    internal const float BackFlashTime = 0.1f;
    internal const float FlightTime = 1.5f;
    internal const float FlyOutX = 20f;
    internal const float FlyOutY = 0.01f;
    internal const float GrowPerFrame = 0.007f;
    internal const float ShrinkTime = 1f;
    internal const float FadePerStep = 0.03f;
    internal const float MinusRise = 20f;
    internal const float MinusRiseTime = 1f;
    internal const float MinusRiseTimeSecond = 1.5f;
    internal const float ShakeTime = 1f;
    internal const float TurnBackTime = 1f;
    internal const float WinPause = 1f;
    internal const float WinSpinTime = 1f;
    internal const float WinSpinGap = 0.2f;
    internal const float WinLinger = 2f;

    internal static readonly Vector3 FaceUpRotation = new(0, 180, 0);
    internal static readonly Vector3 ShakeAmount = new(1, 1, 20);
    internal static readonly Vector3 FirstRestRotation = new(0, 1, 0);
    internal static readonly Vector3 SecondRestRotation = Vector3.Zero;
    internal static readonly Vector3 WinSpin = new(360, 0, 0);

    private Text? minusScoreText;
    private Text? minusScoreText2;
    internal Vector3 cardOnePosition;
    internal Vector3 cardTwoPosition;
    /// <summary>Set when the win starts or the score runs out; only the first ending shows the game-over screen.</summary>
    internal bool gameEnded;

    /// <summary>A half turn about the vertical axis; the face shows as the card passes edge-on.</summary>
    private void TurnFaceUp(Button card)
    {
        Tweens.RotateTo(card.Owner, FaceUpRotation, FlipTime);
        StartSequence(SetCardFace(card, FaceOf(card)));
        PlayOneShot(cardOpenSound);
    }

    public IEnumerator SetCardFace(Button button, Picture? sprite)
    {
        yield return Wait.Seconds(FaceDelay);
        SetPicture(button, sprite);
    }

    public IEnumerator SetCardFaceBack(Button button, Picture? sprite)
    {
        yield return Wait.Seconds(FaceDelay);
        SetPicture(button, backCardImg);
        yield return Wait.Seconds(BackFlashTime);
        SetPicture(button, sprite);
    }

    // ---- found pair ----------------------------------------------------------------------------

    private void StartMatchAnimation()
    {
        var one = firstCardBtn!.Owner;
        var two = secondCardBtn!.Owner;
        one.SetAsLastSibling();
        two.SetAsLastSibling();
        cardOnePosition = one.Position;
        cardTwoPosition = two.Position;
        Tweens.MoveTo(one, new Vector3(-FlyOutX, FlyOutY, cardOnePosition.Z), FlightTime)
            .OnUpdate(this, nameof(OnUpdateCardMove)).OnComplete(this, nameof(OnCompleteCardMove));
        Tweens.MoveTo(two, new Vector3(FlyOutX, FlyOutY, cardTwoPosition.Z), FlightTime)
            .OnUpdate(this, nameof(OnUpdateCardMoveSecond)).OnComplete(this, nameof(OnCompleteCardMoveSecond));
    }

    public void OnUpdateCardMove() => Grow(firstCardBtn);

    public void OnUpdateCardMoveSecond() => Grow(secondCardBtn);

    public void OnCompleteCardMove() => ShrinkAndFade(firstCardBtn);

    public void OnCompleteCardMoveSecond() => ShrinkAndFade(secondCardBtn);

    /// <summary>Both shrink tweens run this step, so each card loses twice the step per frame.</summary>
    public void OnUpdateCardFadeOut()
    {
        Fade(firstCardBtn);
        Fade(secondCardBtn);
    }

    /// <summary>The turn end of a found pair; the second shrink tween's run finds nothing left to do.</summary>
    public void OnCompleteCardFadeOut()
    {
        if (firstCardBtn != null) firstCardBtn.Owner.Position = cardOnePosition;
        if (secondCardBtn != null) secondCardBtn.Owner.Position = cardTwoPosition;
        pauseScore = false;
        firstCardBtn = secondCardBtn = null;
        if (correct != PairCount || gameEnded) return;
        gameEnded = true;
        CancelInvoke(nameof(GameTimer));
        StartSequence(showConfetti());
    }

    private static void Grow(Button? card)
    {
        if (card == null) return;
        var s = card.Owner.LocalScale;
        card.Owner.LocalScale = new Vector3(s.X + GrowPerFrame, s.Y + GrowPerFrame, 1);
    }

    private void ShrinkAndFade(Button? card)
    {
        if (card == null) return;
        Tweens.ScaleTo(card.Owner, Vector3.One, ShrinkTime)
            .OnUpdate(this, nameof(OnUpdateCardFadeOut)).OnComplete(this, nameof(OnCompleteCardFadeOut));
    }

    private static void Fade(Button? card)
    {
        if (card?.Get<Image>() is not { } img) return;
        img.Color = Color.White.WithAlpha(img.Color.A - FadePerStep);
    }

    /// <summary>A found card stays on the board, invisible and deaf to taps.</summary>
    private static void SetFound(Button card) => card.Interactable = false;

    // ---- missed pair ---------------------------------------------------------------------------

    private void StartMismatchAnimation()
    {
        var one = firstCardBtn!.Owner;
        var two = secondCardBtn!.Owner;
        var red = (minusScoreText ?? minusScoreText2)?.Color ?? Color.White;
        ShowMinusScore(minusScoreText, one, red);
        ShowMinusScore(minusScoreText2, two, red);
        RaiseMinusScore(minusScoreText, MinusRiseTime)?
            .OnUpdate(this, nameof(OnUpdateMoveMinusScore)).OnComplete(this, nameof(OnCompleteMoveMinusScore));
        RaiseMinusScore(minusScoreText2, MinusRiseTimeSecond);
        Tweens.ShakeRotation(one, ShakeAmount, ShakeTime).OnComplete(this, nameof(OnCompleteShakeCardWrong));
        Tweens.ShakeRotation(two, ShakeAmount, ShakeTime);
    }

    /// <summary>Both labels take the first one's red, fully opaque again after the last miss faded them.</summary>
    private static void ShowMinusScore(Text? label, ScreenObject over, Color red)
    {
        if (label == null) return;
        label.Owner.Position = over.Position;
        label.Owner.SetActive(true);
        label.Color = red.WithAlpha(1f);
    }

    private static Tween? RaiseMinusScore(Text? label, float time) =>
        label == null ? null : Tweens.MoveTo(label.Owner, label.Owner.Position + new Vector3(0, MinusRise, 0), time);

    /// <summary>The second label follows the first one's colour, a step fainter.</summary>
    public void OnUpdateMoveMinusScore()
    {
        if (minusScoreText == null) return;
        var c = minusScoreText.Color;
        minusScoreText.Color = c.WithAlpha(c.A - FadePerStep);
        var c2 = minusScoreText.Color;
        if (minusScoreText2 != null) minusScoreText2.Color = c2.WithAlpha(c2.A - FadePerStep);
    }

    public void OnCompleteMoveMinusScore()
    {
        minusScoreText?.Owner.SetActive(false);
        minusScoreText2?.Owner.SetActive(false);
    }

    /// <summary>The turn end of a missed pair: clicks are taken again while both cards turn back.</summary>
    public void OnCompleteShakeCardWrong()
    {
        Tweens.RotateTo(firstCardBtn!.Owner, FirstRestRotation, TurnBackTime);
        Tweens.RotateTo(secondCardBtn!.Owner, SecondRestRotation, TurnBackTime);
        StartSequence(SetCardFace(firstCardBtn, backCardImg));
        StartSequence(SetCardFace(secondCardBtn, backCardImg));
        pauseScore = false;
        firstCardBtn = secondCardBtn = null;
    }

    // ---- win -----------------------------------------------------------------------------------

    /// <summary>Confetti, every card shown again and spun in turn, then the game-over screen (5.4 s in all).</summary>
    public IEnumerator showConfetti()
    {
        confettiAsset?.SetActive(true);
        PlayOneShot(gameOverSound);
        foreach (var card in cards)
            if (card.Get<Image>() is { } img) img.Color = Color.White;
        yield return Wait.Seconds(WinPause);
        foreach (var card in cards)
        {
            Tweens.RotateBy(card.Owner, WinSpin, WinSpinTime);
            StartSequence(SetCardFaceBack(card, card.Get<Image>()?.Picture));
            yield return Wait.Seconds(WinSpinGap);
        }
        yield return Wait.Seconds(WinLinger);
        confettiAsset?.SetActive(false);
        ShowScreen(MemoryScreenUI.GameOverUI);
        BestScore();
    }

    private static void SetPicture(Button button, Picture? picture)
    {
        if (button.Get<Image>() is { } img) img.Picture = picture;
    }
}
