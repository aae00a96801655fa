namespace Quillmere.Puzzle;

/// <summary>
/// Stars that pop up all over the object, twinkle and vanish, each at its own moment, every time the object
/// is shown: the sparkle of a good move and of the finished picture.
/// </summary>
public sealed class SparkleBurst : Component
{
    private const float MaxDelay = 1f;
    private const float MinLife = 0.9f, MaxLife = 1.4f;
    private const float MinSize = 0.5f, MaxSize = 1.2f;
    private const float MaxSpin = 180f;

    /// <summary>Set in the scene: the star picture, how many, and their full size.</summary>
    public Picture? star;
    public int count = 16;
    public Vector2 starSize = new(150, 150);

    private List<Twinkle> _stars = [];
    private float _elapsed;

    private sealed class Twinkle(ScreenObject obj)
    {
        public ScreenObject Obj { get; } = obj;
        public float Delay, Life, Size, Spin;
    }

    /// <summary>A copy makes stars of its own.</summary>
    protected override void OnCloned() => _stars = [];

    protected override void OnEnable()
    {
        if (_stars.Count == 0)
            for (var i = 0; i < count; i++)
            {
                var o = new ScreenObject("Star" + i, Owner) { SizeDelta = starSize };
                var img = o.Add<Image>();
                img.Picture = star;
                img.RaycastTarget = false;
                _stars.Add(new Twinkle(o));
            }
        _elapsed = 0;
        var half = Owner.Size / 2;
        foreach (var s in _stars)
        {
            s.Obj.AnchoredPosition = new Vector2(Rng.Range(-half.X, half.X), Rng.Range(-half.Y, half.Y));
            s.Delay = Rng.Range(0f, MaxDelay);
            s.Life = Rng.Range(MinLife, MaxLife);
            s.Size = Rng.Range(MinSize, MaxSize);
            s.Spin = Rng.Range(-MaxSpin, MaxSpin);
            s.Obj.LocalScale = Vector3.Zero;
        }
    }

    protected override void OnUpdate()
    {
        _elapsed += Time.DeltaTime;
        foreach (var s in _stars)
        {
            var t = (_elapsed - s.Delay) / s.Life;
            var k = t is > 0 and < 1 ? MathF.Sin(MathF.PI * t) * s.Size : 0;
            s.Obj.LocalScale = new Vector3(k, k, 1);
            s.Obj.LocalEulerAngles = new Vector3(0, 0, s.Spin * Math.Max(0, t));
        }
    }
}
