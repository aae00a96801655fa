using Quillmere.Platform.Core;

namespace Quillmere.Platform.Tweens;

/// <summary>Advances every running tween once per frame.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    internal void Add(Tween t) => _tweens.Add(t);

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        // Tweens started by a completion step begin on the next frame.
        var running = _tweens.ToList();
        foreach (var t in running) t.Advance(scaledDelta, unscaledDelta);
        _tweens.RemoveAll(t => t.IsDone);
    }

    internal void KillAll(ScreenObject o)
    {
        foreach (var t in _tweens)
            if (t.Target == o) t.Kill();
    }

    internal bool IsRunning(ScreenObject o) => _tweens.Any(t => t.Target == o && !t.IsDone);

    public int Count => _tweens.Count(t => !t.IsDone);
}
