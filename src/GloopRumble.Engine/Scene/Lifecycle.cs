/*
 * Sorts components into per-frame lists by the callbacks their types override, then runs those
 * callbacks with exceptions caught and logged. Register fills the lists, while Activate,
 * Deactivate and Destroyed move a component through its states using its Awoken, Live and Started
 * flags. Activate queues a component for RunStarts, and the per-frame passes skip it until that
 * has run. Destroyed only raises a flag; Compact later removes the entries, so it belongs after
 * the frame's passes and the teardown.
 */
using System.Reflection;

namespace GloopRumble.Engine;

/// <summary>
/// Runs the component callbacks of one scene in the documented order, each inside a guard. Only
/// components whose type overrides a per-frame callback are visited for it, so idle components cost
/// nothing per frame.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Static, so scenes share it and a reload does not repeat the reflection; access goes through
    /// the lock in OverridesOf.
    /// </summary>
    private static readonly Dictionary<Type, Callbacks> OverridesByType = [];

    private readonly Log _log;
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _fixedUpdaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<Component> _pendingStarts = [];
    private bool _anyRemoved;

    public Lifecycle(Log log) => _log = log;

    /// <summary>
    /// Bits combine: a type overriding Update and LateUpdate is stored as 1 | 4 = 5.
    /// </summary>
    [Flags]
    private enum Callbacks
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    /// <summary>
    /// Ignores whether the component is active, since RunEach tests that at each call. Registering
    /// a component twice would run its callbacks twice per pass.
    /// </summary>
    public void Register(Component component)
    {
        var callbacks = OverridesOf(component.GetType());
        if (callbacks.HasFlag(Callbacks.Update))
        {
            _updaters.Add(component);
        }
        if (callbacks.HasFlag(Callbacks.FixedUpdate))
        {
            _fixedUpdaters.Add(component);
        }
        if (callbacks.HasFlag(Callbacks.LateUpdate))
        {
            _lateUpdaters.Add(component);
        }
    }

    /// <summary>The object became active (or the component enabled): Awake once, then OnEnable, then Start soon.</summary>
    public void Activate(Component component)
    {
        // An earlier callback may have hidden or destroyed the object while its components were waking.
        if (!component.Owner.ActiveInHierarchy || component.Owner.IsDestroyed)
        {
            return;
        }
        if (!component.Awoken)
        {
            // Set before the call, so an Awake that throws or re-enters Activate is not run again.
            component.Awoken = true;
            Guard(component, nameof(Component.Awake), static c => c.Awake());
        }
        // Awake may have disabled, hidden or destroyed the component, or re-entered Activate and
        // already made it Live. Enabled is tested only here, so a disabled component still gets
        // its Awake.
        if (!component.Enabled || component.Live || !component.Owner.ActiveInHierarchy || component.Owner.IsDestroyed)
        {
            return;
        }
        component.Live = true;
        Guard(component, nameof(Component.OnEnable), static c => c.OnEnable());
        // Switching off and on before the first Start queues the component twice; RunStarts skips
        // the second entry because Started is set by then.
        if (!component.Started)
        {
            _pendingStarts.Add(component);
        }
    }

    public void Deactivate(Component component)
    {
        // Live pairs each OnDisable with an earlier OnEnable, so a component that never went live
        // gets neither.
        if (!component.Live)
        {
            return;
        }
        component.Live = false;
        component.Scene.Scheduler.StopAll(component);
        Guard(component, nameof(Component.OnDisable), static c => c.OnDisable());
    }

    public void Destroyed(Component component)
    {
        // Comes first so that OnDisable precedes OnDestroy.
        Deactivate(component);
        component.Scene.Scheduler.CancelAll(component);
        if (component.Awoken)
        {
            Guard(component, nameof(Component.OnDestroy), static c => c.OnDestroy());
        }
        _anyRemoved = true;
    }

    public void RunStarts()
    {
        // A Start may activate further objects; they are appended and started in the same pass.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var component = _pendingStarts[i];
            // An entry skipped as inactive is lost in the Clear below, but Started stays false, so
            // the next Activate queues it again.
            if (component.Started || !component.IsActiveAndEnabled)
            {
                continue;
            }
            component.Started = true;
            Guard(component, nameof(Component.Start), static c => c.Start());
        }
        _pendingStarts.Clear();
    }

    /// <summary>
    /// The scene calls this once per fixed step, so it may run several times in a frame or not at
    /// all.
    /// </summary>
    public void RunFixedUpdates() => RunEach(_fixedUpdaters, nameof(Component.FixedUpdate), static c => c.FixedUpdate());

    public void RunUpdates() => RunEach(_updaters, nameof(Component.Update), static c => c.Update());

    public void RunLateUpdates() => RunEach(_lateUpdaters, nameof(Component.LateUpdate), static c => c.LateUpdate());

    /// <summary>Drops destroyed components from the per-frame lists, once per frame at most.</summary>
    public void Compact()
    {
        if (!_anyRemoved)
        {
            return;
        }
        _anyRemoved = false;
        _updaters.RemoveAll(static c => c.Owner.IsDestroyed);
        _fixedUpdaters.RemoveAll(static c => c.Owner.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.Owner.IsDestroyed);
    }

    /// <summary>Calls one callback of one component; an exception is logged and swallowed.</summary>
    public void Guard(Component component, string callback, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            Report(component, callback, exception);
        }
    }

    /// <summary>
    /// Passing the argument separately lets callers use a static lambda instead of capturing it.
    /// </summary>
    public void Guard<TArg>(Component component, string callback, Action<Component, TArg> call, TArg argument)
    {
        try
        {
            call(component, argument);
        }
        catch (Exception exception)
        {
            Report(component, callback, exception);
        }
    }

    public void Report(Component component, string callback, Exception exception) =>
        _log.Error($"{callback} of {component.GetType().Name} on \"{component.Owner.Path}\" failed: {exception}");

    /// <summary>One per-frame callback on every started, active component of a list, each guarded.</summary>
    private void RunEach(List<Component> components, string callback, Action<Component> call)
    {
        // Indexing tolerates a callback that registers new components, where a foreach would
        // throw.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Started && component.IsActiveAndEnabled)
            {
                // The try sits inside the loop, so one failure does not stop the components after
                // it.
                try
                {
                    call(component);
                }
                catch (Exception exception)
                {
                    Report(component, callback, exception);
                }
            }
        }
    }

    private static Callbacks OverridesOf(Type type)
    {
        lock (OverridesByType)
        {
            if (OverridesByType.TryGetValue(type, out var known))
            {
                return known;
            }
            var found = Callbacks.None;
            if (Overrides(type, nameof(Component.Update)))
            {
                found |= Callbacks.Update;
            }
            if (Overrides(type, nameof(Component.FixedUpdate)))
            {
                found |= Callbacks.FixedUpdate;
            }
            if (Overrides(type, nameof(Component.LateUpdate)))
            {
                found |= Callbacks.LateUpdate;
            }
            OverridesByType[type] = found;
            return found;
        }
    }

    /// <summary>
    /// Reflection returns the most derived version, so an override inherited from an intermediate
    /// base class counts too. Type.EmptyTypes selects the parameterless overload.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?.DeclaringType != typeof(Component);
}
