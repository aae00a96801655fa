namespace Quillmere.Widgets;

/// <summary>
/// Keeps its object up until another object comes up, then hides it for good: a stand-in that fills a wait
/// (the quiz's faint first number before its countdown). The other object counts once it has been seen hidden,
/// so a scene that shows it only while it is being built does not end the wait.
/// </summary>
public sealed class ShownUntil : Component
{
    /// <summary>Set in the scene: the object whose coming ends the wait.</summary>
    public ScreenObject? target;

    private bool _seenHidden;

    protected override void OnUpdate()
    {
        if (target == null) return;
        if (!target.ActiveInHierarchy) _seenHidden = true;
        else if (_seenHidden) Owner.SetActive(false);
    }
}
