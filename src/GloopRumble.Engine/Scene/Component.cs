using System.Collections;

namespace GloopRumble.Engine;

/// <summary>
/// A piece of behaviour attached to a <see cref="SceneObject"/>. The engine calls the overridable
/// methods below; each call runs inside a guard, so an exception is logged with the object, the
/// component and the callback, and the game goes on with the next call.
/// </summary>
/// <remarks>
/// The lifecycle, in the order the engine runs it:
/// <list type="number">
/// <item><see cref="Awake"/>: first-phase set-up, once, when the scene loads (for every active object, in
/// tree order) or when an inactive object is first activated or a component is added to an active one.</item>
/// <item><see cref="OnEnable"/>: right after Awake, and each time the object becomes active again.</item>
/// <item><see cref="Start"/>: second-phase set-up, once, at the start of the next frame, before that
/// component's first update; at scene load every Awake has run before the first Start. An object made
/// during a fixed step also has its Start before its first contact is delivered.</item>
/// <item>Each frame: pointer events (<see cref="OnPointerDown"/>, <see cref="OnPointerUp"/>,
/// <see cref="OnPointerEnter"/>, <see cref="OnPointerExit"/>); then the fixed steps that the frame's
/// time has paid for, each running every <see cref="FixedUpdate"/> followed by the physics step and its
/// contacts (<see cref="OnCollisionEnter"/>, <see cref="OnTriggerEnter"/>, <see cref="OnTriggerExit"/>);
/// then every <see cref="Update"/>; then due routines and delayed calls; then every
/// <see cref="LateUpdate"/>; finally the objects destroyed during the frame go, with
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/>.</item>
/// <item><see cref="OnApplicationPause"/>: when the application is paused (true) or resumes (false).</item>
/// </list>
/// Deactivating an object calls <see cref="OnDisable"/> and stops its routines; delayed calls keep
/// their time until they are cancelled or the object is destroyed.
/// </remarks>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Owner { get; internal set; } = null!;

    public Scene Scene => Owner.Scene;

    public Transform Transform => Owner.Transform;

    public string Name => Owner.Name;

    public string Tag => Owner.Tag;

    public Clock Clock => Owner.Scene.Clock;

    public RandomSource Random => Owner.Scene.Random;

    public Log Log => Owner.Scene.Log;

    /// <summary>A disabled component gets no updates and no contacts; the object itself stays.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (Owner is not null && Owner.ActiveInHierarchy && Owner.Scene.LifecycleLive)
            {
                if (value)
                {
                    Owner.Scene.Lifecycle.Activate(this);
                }
                else
                {
                    Owner.Scene.Lifecycle.Deactivate(this);
                }
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && Owner.ActiveInHierarchy && !Owner.IsDestroyed;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool Live { get; set; }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnPointerDown(PointerEvent pointer) { }

    protected internal virtual void OnPointerUp(PointerEvent pointer) { }

    protected internal virtual void OnPointerEnter(PointerEvent pointer) { }

    protected internal virtual void OnPointerExit(PointerEvent pointer) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs an iterator routine: yield <c>null</c> to wait one frame, or a <see cref="Wait"/>.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Scheduler.Start(this, routine);

    public void StopRoutine(Routine routine) => Scene.Scheduler.Stop(routine);

    public void StopAllRoutines() => Scene.Scheduler.StopAll(this);

    /// <summary>Calls an operation of this component once, after a delay in seconds.</summary>
    public void Invoke(Action operation, float delay) => Scene.Scheduler.Invoke(this, operation, delay, -1f);

    /// <summary>Calls an operation after a delay, then again every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action operation, float delay, float rate) =>
        Scene.Scheduler.Invoke(this, operation, delay, rate);

    /// <summary>Cancels the pending calls of one operation.</summary>
    public void CancelInvoke(Action operation) => Scene.Scheduler.Cancel(this, operation);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => Scene.Scheduler.Cancel(this, null);

    public bool IsInvoking(Action operation) => Scene.Scheduler.IsInvoking(this, operation);

    public override string ToString() => $"{Owner?.Path}:{GetType().Name}";
}
