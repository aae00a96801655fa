using Quillmere.Platform.Core;

namespace Quillmere.Platform.UI;

/// <summary>At most one toggle of the group is on; with <see cref="AllowSwitchOff"/> false, exactly one.</summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }
    public IReadOnlyList<Toggle> Toggles => _toggles;

    internal void Register(Toggle t) { if (!_toggles.Contains(t)) _toggles.Add(t); }
    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal void TurnedOn(Toggle on)
    {
        foreach (var t in _toggles.ToList())
            if (t != on && t.IsOn) t.IsOn = false;
    }

    // The copied list names the copies of toggles cloned along; toggles outside the copy stay with the original.
    protected override void OnCloned() => _toggles = _toggles.Where(t => t.Group == this).ToList();
}
