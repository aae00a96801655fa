namespace Quillmere.Platform.Core;

/// <summary>Calls the component hooks as objects become live (loaded and shown), hidden or destroyed.</summary>
internal static class Lifecycle
{
    public static void Awaken(Component c)
    {
        if (c.IsDestroyed || !c.Owner.IsLive) return;
        if (!c.Created)
        {
            c.Created = true;
            Guard(c, c.OnCreate, "OnCreate");
        }
        if (c.Enabled && !c.EnabledHookCalled && !c.IsDestroyed && c.Owner.IsLive)
        {
            c.EnabledHookCalled = true;
            Guard(c, c.OnEnable, "OnEnable");
        }
    }

    /// <summary>Runs the hooks of a subtree that has just become live, or stopped being live.</summary>
    public static void PropagateActivation(ScreenObject root, bool live)
    {
        foreach (var o in root.SelfAndDescendants().ToList())
        {
            if (live)
            {
                if (!o.IsLive) continue;
                foreach (var c in o.Components.ToList()) Awaken(c);
            }
            else
            {
                if (!o.ActiveSelfChainTo(root)) continue;
                // A hook may have shown the object again meanwhile: then it stays enabled.
                foreach (var c in o.Components.ToList())
                    if (!o.IsLive) Disable(c);
            }
        }
    }

    public static void SetEnabledHook(Component c, bool enabled)
    {
        if (enabled) Awaken(c);
        else Disable(c);
    }

    private static void Disable(Component c)
    {
        Engine.CurrentOrNull?.Scheduler.StopAll(c);
        if (!c.EnabledHookCalled) return;
        c.EnabledHookCalled = false;
        Guard(c, c.OnDisable, "OnDisable");
    }

    public static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed || c.Destroying) return;
        c.Destroying = true;
        Disable(c);
        if (c.Created) Guard(c, c.OnDestroy, "OnDestroy");
        c.IsDestroyed = true;
        Engine.CurrentOrNull?.Scheduler.Forget(c);
        c.Owner.RemoveComponent(c);
    }

    /// <summary>A failing hook is logged and the frame goes on: a child's game never stops on one fault.</summary>
    public static void Guard(Component c, Action hook, string what)
    {
        try { hook(); }
        catch (Exception e) { ReportHookFault(c, what, e); }
    }

    /// <summary>The frame hook, guarded like the others but called directly: a delegate per call would
    /// allocate for every live component in every frame.</summary>
    public static void Update(Component c)
    {
        try { c.OnUpdate(); }
        catch (Exception e) { ReportHookFault(c, "OnUpdate", e); }
    }

    public static void ReportHookFault(Component c, string what, Exception e) =>
        Engine.ReportFault($"{c.GetType().Name}.{what} on '{c.Owner?.Path}'", e);

    /// <summary>True when every object from this one up to <paramref name="top"/> has its own shown flag set.</summary>
    private static bool ActiveSelfChainTo(this ScreenObject o, ScreenObject top)
    {
        for (var x = o; x != null; x = x.Parent)
        {
            if (!x.ActiveSelf && x != top) return false;
            if (x == top) return true;
        }
        return true;
    }
}
