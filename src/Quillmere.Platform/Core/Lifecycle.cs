using System.Buffers;

namespace Quillmere.Platform.Core;

/// <summary>Calls the component hooks as objects become live (loaded and shown), hidden or destroyed.</summary>
internal static class Lifecycle
{
    public enum Hook { OnCreate, OnStart, OnEnable, OnDisable, OnUpdate, OnDestroy }

    public static void Awaken(Component c)
    {
        if (c.IsDestroyed || !c.Owner.IsLive) return;
        if (!c.Created)
        {
            c.Created = true;
            Call(c, Hook.OnCreate);
        }
        if (c.Enabled && !c.EnabledHookCalled && !c.IsDestroyed && c.Owner.IsLive)
        {
            c.EnabledHookCalled = true;
            Call(c, Hook.OnEnable);
        }
    }

    /// <summary>
    /// Runs the hooks of a subtree that has just become live, or stopped being live. The objects, and each one's
    /// components, are taken as they are when the walk reaches them (a hook may add or remove some), in pooled
    /// arrays: a screen or a mark is shown or hidden in the frames of taps and turns, which should cost no garbage.
    /// </summary>
    public static void PropagateActivation(ScreenObject root, bool live)
    {
        var objects = ArrayPool<ScreenObject>.Shared.Rent(root.SubtreeCount());
        var count = root.CopySubtreeTo(objects);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var o = objects[i];
                if (live ? o.IsLive : o.ActiveSelfChainTo(root)) PropagateTo(o, live);
            }
        }
        finally
        {
            ArrayPool<ScreenObject>.Shared.Return(objects, clearArray: true);
        }
    }

    private static void PropagateTo(ScreenObject o, bool live)
    {
        using var components = new ComponentSnapshot(o);
        for (var i = 0; i < components.Count; i++)
        {
            if (live) Awaken(components[i]);
            // A hook may have shown the object again meanwhile: then it stays enabled.
            else if (!o.IsLive) Disable(components[i]);
        }
    }

    public static void SetEnabledHook(Component c, bool enabled)
    {
        if (enabled) Awaken(c);
        else Disable(c);
    }

    private static void Disable(Component c)
    {
        c.Owner.Engine?.Scheduler.StopAll(c);
        if (!c.EnabledHookCalled) return;
        c.EnabledHookCalled = false;
        Call(c, Hook.OnDisable);
    }

    public static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed || c.Destroying) return;
        c.Destroying = true;
        Disable(c);
        if (c.Created) Call(c, Hook.OnDestroy);
        c.IsDestroyed = true;
        c.Owner.Engine?.Scheduler.Forget(c);
        c.Owner.RemoveComponent(c);
    }

    /// <summary>
    /// A failing hook is logged and the frame goes on: a child's game never stops on one fault. The hook is
    /// called directly: a delegate per call would allocate for every component shown, started or updated.
    /// </summary>
    public static void Call(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.OnCreate: c.OnCreate(); break;
                case Hook.OnStart: c.OnStart(); break;
                case Hook.OnEnable: c.OnEnable(); break;
                case Hook.OnDisable: c.OnDisable(); break;
                case Hook.OnUpdate: c.OnUpdate(); break;
                case Hook.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e) { ReportHookFault(c, hook.ToString(), e); }
    }

    public static void ReportHookFault(Component c, string what, Exception e) =>
        Engine.ReportFault(c.Owner?.Engine, $"{c.GetType().Name}.{what} on '{c.Owner?.Path}'", e);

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
