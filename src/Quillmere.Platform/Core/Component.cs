using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Quillmere.Platform.Timing;

namespace Quillmere.Platform.Core;

/// <summary>
/// Behaviour attached to a screen object. Hooks: <see cref="OnCreate"/> when the object first is live,
/// <see cref="OnStart"/> before its first frame, <see cref="OnEnable"/>/<see cref="OnDisable"/> as it is shown
/// or hidden, <see cref="OnUpdate"/> each frame, <see cref="OnDestroy"/> at the end.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public ScreenObject Owner { get; internal set; } = null!;
    public bool IsDestroyed { get; internal set; }
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledHookCalled { get; set; }
    internal bool Destroying { get; set; }

    /// <summary>A disabled component gets no frame calls and no pointer events.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Owner?.IsLive == true) Lifecycle.SetEnabledHook(this, value);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Owner != null && Owner.IsLive;

    public string Name => Owner.Name;

    /// <summary>
    /// The engine of the scene the component's object is in: the services it reaches are its own engine's,
    /// whichever engine ran last on the thread.
    /// </summary>
    public Engine Engine => Owner.EngineOrFail;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnDestroy() { }

    // ---- lookups -----------------------------------------------------------------------------

    public T? Get<T>() where T : class => Owner.Get<T>();
    public T? GetInChildren<T>(bool includeHidden = false) where T : class => Owner.GetInChildren<T>(includeHidden);
    public T? GetInParents<T>() where T : class => Owner.GetInParents<T>();

    /// <summary>
    /// Finds a shown object of the loaded scene by name or path. Static, for the controllers' static lookups, so it
    /// asks the engine that runs on the thread (the one running the caller's frame).
    /// </summary>
    protected static ScreenObject? Find(string nameOrPath) => SceneLoader.Find(nameOrPath);

    /// <summary>
    /// <see cref="Find"/> for an object the scene is built with: a miss is a fault of the scene, logged with the
    /// path, and the caller goes on without the object.
    /// </summary>
    protected static ScreenObject? Need(string nameOrPath)
    {
        var o = Find(nameOrPath);
        if (o == null) Log.Write($"The scene '{Engine.Current.Scenes.Current?.Name}' has no shown object '{nameOrPath}'; what uses it does nothing.");
        return o;
    }

    /// <summary>The same for a child of an object the caller holds.</summary>
    protected static ScreenObject? NeedChild(ScreenObject? parent, string path)
    {
        var o = parent?.Child(path);
        if (o == null) Log.Write($"The scene '{Engine.Current.Scenes.Current?.Name}' has no object '{parent?.Name}/{path}'; what uses it does nothing.");
        return o;
    }

    /// <summary>A component of an object the scene is built with; an object without it is logged as well.</summary>
    protected static T? Need<T>(string nameOrPath) where T : class
    {
        var o = Need(nameOrPath);
        var component = o?.Get<T>();
        if (o != null && component == null) Log.Write($"'{nameOrPath}' in the scene '{Engine.Current.Scenes.Current?.Name}' has no {typeof(T).Name}.");
        return component;
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy()
    {
        if (Owner?.Engine is { IsRunningFrame: true } engine) engine.QueueDestroy(this);
        else Lifecycle.DestroyComponent(this);
    }

    // ---- timing ------------------------------------------------------------------------------

    /// <summary>Starts a timed sequence owned by this component; it runs at once up to its first wait.</summary>
    public Sequence? StartSequence(IEnumerator routine) => Engine.Scheduler.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Engine.Scheduler.StopAll(this);

    /// <summary>Calls the named method (no arguments) after a delay, then every period.</summary>
    public void InvokeRepeating(string method, float delay, float period) =>
        Engine.Scheduler.Repeat(this, method, delay, period);

    /// <summary>Calls the named method once after a delay.</summary>
    public void Invoke(string method, float delay) => Engine.Scheduler.Repeat(this, method, delay, 0);

    public void CancelInvoke(string method) => Engine.Scheduler.Cancel(this, method);

    public void CancelInvoke() => Engine.Scheduler.Cancel(this, null);

    public bool IsInvoking(string method) => Engine.Scheduler.IsRepeating(this, method);

    /// <summary>Calls a method of this component by name, as tweens and repeating calls do.</summary>
    public void CallByName(string method, object? argument = null)
    {
        var methods = MethodsByType.GetOrAdd(GetType(), static type => CallableMethods(type));
        if (!methods.TryGetValue(method, out var call)) throw new MissingMethodException(GetType().Name, method);
        call(this, argument);
    }

    /// <summary>
    /// The methods each type can call by name, indexed at its first such call (a controller starts its clock by
    /// name as its game begins): a move's completion step found later in a frame of play costs nothing there.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Action<Component, object?>>> MethodsByType = new();

    /// <summary>By name, the methods with no argument or one, each as a direct call.</summary>
    private static Dictionary<string, Action<Component, object?>> CallableMethods(Type type)
    {
        var found = new Dictionary<string, MethodInfo>();
        for (var t = type; t != null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var arity = m.GetParameters().Length;
                if (arity > 1) continue;
                // A derived type's method hides a base type's; of one type's, the one without an argument goes first.
                if (found.TryGetValue(m.Name, out var known) && (known.DeclaringType != t || known.GetParameters().Length == 0 || arity == 1))
                    continue;
                found[m.Name] = m;
            }
        }
        var calls = new Dictionary<string, Action<Component, object?>>(found.Count);
        foreach (var (name, m) in found) calls[name] = DirectCall(m);
        return calls;
    }

    /// <summary>
    /// A delegate that calls the method itself. Reflection's own call builds code for a method at its second
    /// call, over a kilobyte in that frame of play (a puzzle's second move); a delegate costs nothing per call
    /// and lets a failing step's own exception through. Methods with a result, or whose argument a delegate
    /// cannot take, go through reflection, unwrapped as well.
    /// </summary>
    private static Action<Component, object?> DirectCall(MethodInfo m)
    {
        var parameters = m.GetParameters();
        if (m.ReturnType == typeof(void) && !m.IsGenericMethodDefinition && m.DeclaringType is { IsClass: true } owner
            && (parameters.Length == 0 || !parameters[0].ParameterType.IsByRef && !parameters[0].ParameterType.IsByRefLike && !parameters[0].ParameterType.IsPointer))
        {
            var maker = typeof(DirectCalls<>).MakeGenericType(owner)
                .GetMethod(parameters.Length == 0 ? nameof(DirectCalls<object>.Without) : nameof(DirectCalls<object>.With))!;
            if (parameters.Length == 1) maker = maker.MakeGenericMethod(parameters[0].ParameterType);
            return maker.CreateDelegate<Func<MethodInfo, Action<Component, object?>>>()(m);
        }
        return (target, argument) =>
            m.Invoke(target, BindingFlags.DoNotWrapExceptions, null, parameters.Length == 1 ? [argument] : null, null);
    }

    private static class DirectCalls<T> where T : class
    {
        public static Action<Component, object?> Without(MethodInfo m)
        {
            var call = m.CreateDelegate<Action<T>>();
            return (target, _) => call((T)(object)target);
        }

        // No argument given is the argument type's default, as reflection passes it.
        public static Action<Component, object?> With<TArgument>(MethodInfo m)
        {
            var call = m.CreateDelegate<Action<T, TArgument>>();
            return (target, argument) => call((T)(object)target, argument is null ? default! : (TArgument)argument);
        }
    }

    // ---- cloning -----------------------------------------------------------------------------

    internal Component CloneFor(ScreenObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.Owner = owner;
        copy.Created = copy.Started = copy.EnabledHookCalled = copy.Destroying = false;
        copy.IsDestroyed = false;
        return copy;
    }

    /// <summary>
    /// Lets a copy take fresh collections (it is shallow until then) and register with its peers. Runs once
    /// every copy's references into the copied subtree point at the copies.
    /// </summary>
    protected virtual void OnCloned() { }

    internal void FinishClone() => OnCloned();

    /// <summary>Points fields that reference the cloned subtree at the copies.</summary>
    internal void RemapReferences(CloneMap map)
    {
        for (var t = GetType(); t != null && t != typeof(Component); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && !f.FieldType.IsClass) continue;
                var v = f.GetValue(this);
                switch (v)
                {
                    case ScreenObject or Component:
                        f.SetValue(this, map.Map(v));
                        break;
                    case IList list when !f.FieldType.IsArray && IsReferenceList(f.FieldType):
                        var copy = (IList)Activator.CreateInstance(list.GetType())!;
                        foreach (var item in list) copy.Add(item == null ? null : map.Map(item));
                        f.SetValue(this, copy);
                        break;
                    case Array arr when IsReferenceElement(arr.GetType().GetElementType()):
                        var a2 = (Array)arr.Clone();
                        for (var i = 0; i < a2.Length; i++)
                            if (a2.GetValue(i) is { } item) a2.SetValue(map.Map(item), i);
                        f.SetValue(this, a2);
                        break;
                }
            }
    }

    private static bool IsReferenceList(Type t) =>
        t.IsGenericType && IsReferenceElement(t.GetGenericArguments()[0]);

    private static bool IsReferenceElement(Type? t) =>
        t != null && (typeof(ScreenObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t));
}
