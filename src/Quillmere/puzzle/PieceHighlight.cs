namespace Quillmere.Puzzle;

/// <summary>
/// Makes a piece's state plain to see. While the piece's picture is seen through (the game's mark of the piece
/// tapped first), a glowing frame shows around it. After a wrong move its picture wobbles and flushes red over a
/// red glow, so the child sees the move was wrong. When it lands home it settles with a shine, and its light edges
/// go, so the pieces that are done merge into one picture while the loose ones still show their edges.
/// </summary>
public sealed class PieceHighlight : Component
{
    private const float GlowPeriod = 0.8f;
    private const float WrongTime = PuzzleMatchingController.ShakeTime;
    private const float WobbleUnits = 34f;
    private const float WobbleRate = 6f;
    private const float SettleTime = 0.35f;
    private const float SettleGrowth = 0.07f;
    internal const float ShineTime = 0.5f;
    private const float ShinePeak = 0.6f;

    /// <summary>A wrong piece's picture is drawn in this tint, its backing in the red of a miss.</summary>
    private static readonly Color WrongTint = new(1f, 0.55f, 0.5f);
    private static readonly Color WrongGlow = Color.FromHex("#E0457B");

    /// <summary>Set in the scene: the piece's picture, the frame of a selected piece, the cell that holds the picture,
    /// the light edges of a loose piece, the backing behind the picture and the shine of a landing.</summary>
    public Image? picture;
    public ScreenObject? frame;
    public ScreenObject? cell;
    public ScreenObject? edges;
    public Image? backing;
    public Image? shine;

    private float _wrongLeft;
    private float _settleLeft;
    private Color _backingColour;

    /// <summary>Shakes and flushes the piece after a move that did not bring it home.</summary>
    public void Wrong()
    {
        if (_wrongLeft <= 0 && backing != null) _backingColour = backing.Color;
        _wrongLeft = WrongTime;
    }

    /// <summary>The piece has landed home: a small settle and a shine, and its edges go.</summary>
    public void Settle()
    {
        _settleLeft = ShineTime;
        edges?.SetActive(false);
        shine?.Owner.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (picture == null || frame == null) return;
        var selected = picture.Color.A < 0.999f;
        if (frame.ActiveSelf != selected) frame.SetActive(selected);
        if (selected) frame.Opacity = 0.75f + 0.25f * MathF.Sin(Time.UnscaledNow * MathF.Tau / GlowPeriod);
        if (_wrongLeft > 0) Wobble();
        if (_settleLeft > 0) Shine();
    }

    private void Wobble()
    {
        _wrongLeft = MathF.Max(0, _wrongLeft - Time.UnscaledDeltaTime);
        var done = _wrongLeft <= 0;
        var t = 1 - _wrongLeft / WrongTime;
        if (cell != null) cell.AnchoredPosition = new(done ? 0 : WobbleUnits * (1 - t) * MathF.Sin(t * WrongTime * WobbleRate * MathF.Tau), 0);
        var flush = done ? 0 : MathF.Sin(t * MathF.PI);
        var tint = Mix(Color.White, WrongTint, flush);
        picture!.Color = tint with { A = picture.Color.A };
        if (backing != null) backing.Color = done ? _backingColour : Mix(_backingColour, WrongGlow, flush);
    }

    private void Shine()
    {
        _settleLeft = MathF.Max(0, _settleLeft - Time.DeltaTime);
        var t = 1 - _settleLeft / ShineTime;
        var grow = 1 + SettleGrowth * MathF.Max(0, 1 - t * ShineTime / SettleTime);
        if (cell != null) cell.LocalScale = new(grow, grow, 1);
        if (shine != null) shine.Color = Color.White.WithAlpha(ShinePeak * MathF.Sin(t * MathF.PI));
        if (_settleLeft <= 0) shine?.Owner.SetActive(false);
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
