/*
 * Records lifecycle hooks and pointer events as strings in one list, so that engine tests can
 * assert which of them ran and in what order. Tick counts its calls and notes the game time, and
 * the Steps sequence reads that count for its last wait.
 */
using System.Collections;
using Quillmere.Platform;
using Quillmere.Platform.Core;
using Quillmere.Platform.Input;
using Quillmere.Platform.Timing;

namespace Quillmere.Tests.EngineCore;

/// <summary>A component that records what happens to it, for engine tests.</summary>
public sealed class Probe : Component, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Calls { get; } = [];
    public int Ticks { get; private set; }
    public float TickedAt { get; private set; }

    protected internal override void OnCreate() => Calls.Add("create");
    protected internal override void OnEnable() => Calls.Add("enable");
    protected internal override void OnStart() => Calls.Add("start");
    protected internal override void OnDisable() => Calls.Add("disable");
    protected internal override void OnDestroy() => Calls.Add("destroy");

    public void Tick() { Ticks++; TickedAt = Time.Now; }

    public void OnPointerClick(PointerEvent e) => Calls.Add("click");
    public void OnBeginDrag(PointerEvent e) => Calls.Add($"begin:{e.TouchCount}");
    public void OnDrag(PointerEvent e) => Calls.Add($"drag:{e.TouchCount}");
    public void OnEndDrag(PointerEvent e) => Calls.Add($"end:{e.TouchCount}");

    /// <summary>
    /// Each entry marks one resume point: "a" on starting, "b" after one second, "c" after the null
    /// yield, "d" once Tick has run, because the condition reads Ticks afresh when it is evaluated.
    /// </summary>
    public IEnumerator Steps(List<string> log)
    {
        log.Add("a");
        yield return Wait.Seconds(1f);
        log.Add("b");
        yield return null;
        log.Add("c");
        yield return Wait.Until(() => Ticks > 0);
        log.Add("d");
    }
}
