namespace Quillmere.Puzzle;

/// <summary>
/// Life on the badge board while the game over builds up: until the first marker lights, the unlit markers hop
/// one after the other, and until the time is counted, dots bounce where it will show.
/// </summary>
public sealed class BoardWaiting : Component
{
    private const float HopTime = 0.3f;
    private const float HopGrowth = 0.22f;
    private const float DotPeriod = 0.9f;
    private const float DotRise = 22f;

    /// <summary>Set in the scene: the unlit and lit markers (best first), the time's text and the dots.</summary>
    public ScreenObject[] unlit = [];
    public ScreenObject[] lit = [];
    public Text? time;
    public ScreenObject[] dots = [];

    private float _since;
    private Vector2[] _dotRest = [];

    protected override void OnStart() => _dotRest = dots.Select(d => d.AnchoredPosition).ToArray();

    protected override void OnEnable() => _since = 0;

    protected override void OnUpdate()
    {
        _since += Time.DeltaTime;
        var lighting = lit.Any(m => m.ActiveSelf);
        // The lowest badge's marker is on the left, so the hop runs from the last marker to the first.
        var turn = (int)(_since / HopTime) % Math.Max(1, unlit.Length);
        for (var i = 0; i < unlit.Length; i++)
        {
            var hop = !lighting && i == unlit.Length - 1 - turn ? 1 + HopGrowth * MathF.Sin(_since % HopTime / HopTime * MathF.PI) : 1f;
            unlit[i].LocalScale = new Vector3(hop, hop, 1);
        }
        var waiting = time == null || string.IsNullOrEmpty(time.Content);
        for (var i = 0; i < dots.Length; i++)
        {
            if (dots[i].ActiveSelf != waiting) dots[i].SetActive(waiting);
            if (!waiting || i >= _dotRest.Length) continue;
            var phase = (_since / DotPeriod - i / (float)dots.Length) * MathF.Tau;
            dots[i].AnchoredPosition = _dotRest[i] + new Vector2(0, DotRise * MathF.Max(0, MathF.Sin(phase)));
        }
    }
}
