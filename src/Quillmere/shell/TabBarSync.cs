namespace Quillmere.Shell;

/// <summary>
/// When a game hands back to the Playtime tab, the registry opens it without touching the tab bar; this
/// turns that tab's toggle on (quietly), so that a tap on Home still goes home.
/// </summary>
public sealed class TabBarSync : Component
{
    /// <summary>The tab toggles in tab order; set in the scene.</summary>
    public Toggle?[] tabs = [];

    protected override void OnStart()
    {
        if (UIHandler.Instance is not { } registry) return;
        var index = (int)registry.CurrentScreen;
        if (index < tabs.Length && tabs[index] is { IsOn: false } tab) tab.SetIsOnWithoutNotify(true);
    }
}
