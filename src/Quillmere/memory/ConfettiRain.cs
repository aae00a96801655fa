namespace Quillmere.Memory;

/// <summary>
/// Confetti over the whole object while it is shown: pieces fall, sway, spin and flutter, and start
/// again above the top when they leave at the bottom.
/// </summary>
public sealed class ConfettiRain : Component
{
    /// <summary>How far beyond the top and bottom edges a piece starts and leaves.</summary>
    private const float Margin = 120f;
    /// <summary>How far above the top a fresh shower may start, so pieces keep arriving after the first burst.</summary>
    private const float ShowerDepth = 700f;
    private const float MinSway = 10f, MaxSway = 60f;
    private const float MinSwayRate = 1.5f, MaxSwayRate = 4f;
    private const float MaxSpin = 240f;
    private const float MinFlutter = 120f, MaxFlutter = 420f;

    /// <summary>Set in the scene: the piece pictures and how many pieces fall.</summary>
    public Picture[] pieces = [];
    public int count = 80;
    public float minFall = 260f;
    public float maxFall = 560f;
    public float scale = 1.1f;

    private readonly List<Flake> _flakes = [];

    private sealed class Flake(ScreenObject obj)
    {
        public ScreenObject Obj { get; } = obj;
        public float X, Y, Fall, Sway, SwayRate, Phase, Spin, Flutter;
    }

    protected override void OnEnable()
    {
        if (_flakes.Count == 0) Spawn();
        // Shown again: a fresh shower, partly on screen already so it bursts in at once.
        var half = Owner.Size / 2;
        foreach (var f in _flakes) Launch(f, Rng.Range(0f, half.Y * 2 + ShowerDepth) - half.Y + Margin);
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        var half = Owner.Size / 2;
        foreach (var f in _flakes)
        {
            f.Y -= f.Fall * dt;
            f.Phase += f.SwayRate * dt;
            if (f.Y < -half.Y - Margin) Launch(f, half.Y + Margin);
            var e = f.Obj.LocalEulerAngles;
            f.Obj.LocalEulerAngles = new Vector3(e.X + f.Flutter * dt, 0, e.Z + f.Spin * dt);
            f.Obj.AnchoredPosition = new Vector2(f.X + MathF.Sin(f.Phase) * f.Sway, f.Y);
        }
    }

    private void Spawn()
    {
        if (pieces.Length == 0) return;
        for (var i = 0; i < count; i++)
        {
            var picture = pieces[i % pieces.Length];
            var o = new ScreenObject("Piece" + i, Owner)
            {
                SizeDelta = new Vector2(picture.Width, picture.Height) * scale,
            };
            var img = o.Add<Image>();
            img.Picture = picture;
            img.RaycastTarget = false;
            _flakes.Add(new Flake(o));
        }
    }

    private void Launch(Flake f, float y)
    {
        var half = Owner.Size / 2;
        f.X = Rng.Range(-half.X, half.X);
        f.Y = y;
        f.Fall = Rng.Range(minFall, maxFall);
        f.Sway = Rng.Range(MinSway, MaxSway);
        f.SwayRate = Rng.Range(MinSwayRate, MaxSwayRate);
        f.Phase = Rng.Range(0f, MathF.Tau);
        f.Spin = Rng.Range(-MaxSpin, MaxSpin);
        f.Flutter = Rng.Range(MinFlutter, MaxFlutter);
        f.Obj.LocalEulerAngles = new Vector3(Rng.Range(0f, 360f), 0, Rng.Range(0f, 360f));
        f.Obj.AnchoredPosition = new Vector2(f.X, f.Y);
    }
}
