using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// The primary pointer, as the host reports it in virtual-screen pixels (origin top left), and the
/// wheel. Once per frame the scene turns their changes into pointer events on the top-most target
/// (see <see cref="PointerDispatch"/>): enter and exit as the pointer moves over and off it, down
/// when a press begins on it, up on the pressed target when the press ends, and a button's click
/// when the press ends on the button it began on. A press that moves further than
/// <see cref="DragThreshold"/> inside a scroll view scrolls it instead and clicks nothing.
/// <para>
/// There is a pointer only from the host's first report on, and not after it is lifted, as a finger
/// leaves a touch screen: then nothing is under it, and a frame costs no search for a target.
/// </para>
/// <para>
/// For a player without a pointer, a key can hold a press on a target (<see cref="HoldByKey"/>): it is
/// the primary pointer's press until the key lets go, over its target all the while.
/// </para>
/// </summary>
public sealed class PointerInput
{
    /// <summary>Pixels a held pointer may wander before the press becomes a scroll.</summary>
    public const float DragThreshold = 10f;

    private readonly PointerEvent _event = new();
    private Scene? _scene;
    private Camera? _camera;
    private SceneObject? _hovered;
    private SceneObject? _pressed;
    private SceneObject? _keyPressed;
    private ScrollView? _pressedView;
    private bool _dragging;
    private bool _pointerHeld;
    private bool _wasHeld;
    private bool _lifting;
    private bool _withdrawing;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;
    private float _wheel;

    private enum Callback
    {
        Down,
        Up,
        Enter,
        Exit,
    }

    /// <summary>Whether the primary pointer is held: its button or finger, or a key holding a press.</summary>
    public bool IsHeld => _pointerHeld || _keyPressed is not null;

    public Vector2 Position { get; private set; }

    /// <summary>Whether there is a pointer: from the host's first report until it is lifted.</summary>
    public bool IsPresent { get; private set; }

    /// <summary>
    /// Whether a press under way began on <paramref name="target"/> (the object that took its down
    /// event), is still held, and has not turned into a scroll; false once the target is hidden. A
    /// press that slides off its target and stays down is still its press: being over it is what
    /// enter and exit report.
    /// </summary>
    public bool IsPressing(SceneObject target) =>
        !_dragging && _pressed is { } pressed && ReferenceEquals(pressed, target) && target.ActiveInHierarchy;

    /// <summary>The host's report of the pointer for the coming frame.</summary>
    public void Set(Vector2 position, bool held)
    {
        Position = position;
        _pointerHeld = held;
        IsPresent = true;
        _lifting = false;
        _withdrawing = false;
    }

    /// <summary>
    /// The pointer goes away where it is, as a finger lifts off a touch screen: in the coming frame a
    /// press ends there (and clicks, as a release would), then nothing is under the pointer until the
    /// host reports it again.
    /// </summary>
    public void Lift()
    {
        if (!IsPresent)
        {
            return;
        }
        _pointerHeld = false;
        _lifting = true;
    }

    /// <summary>
    /// The pointer is taken from the scene, as when a panel of the host's own covers it: in the coming
    /// frame a press under way ends with its up event but clicks nothing, nothing stays under the
    /// pointer, and there is no pointer until the host reports it again.
    /// </summary>
    public void Withdraw()
    {
        if (!IsPresent)
        {
            return;
        }
        _pointerHeld = false;
        _withdrawing = true;
    }

    /// <summary>
    /// A key takes hold of <paramref name="target"/> as a finger held on it would, as a key does on the
    /// control that has the focus: the target is entered (unless the pointer is already over it) and
    /// pressed, and the press is the primary pointer's until <see cref="ReleaseKey"/>. Nothing happens
    /// (false) while another press is under way or the target is hidden.
    /// </summary>
    public bool HoldByKey(Scene scene, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(target);
        if (_pressed is not null || !target.ActiveInHierarchy)
        {
            return false;
        }
        _event.ScreenPosition = PointerDispatch.CentreOf(scene, target) ?? Position;
        if (!ReferenceEquals(target, _hovered))
        {
            SetPointerOver(target, true);
            Deliver(scene, target, Callback.Enter);
        }
        _keyPressed = target;
        _pressed = target;
        _pressedView = null;
        _dragging = false;
        SetPressed(target, true);
        Deliver(scene, target, Callback.Down);
        return true;
    }

    /// <summary>
    /// The key holding a press lets go: the press ends with its up event and, when the target is a
    /// button that can be pressed now, its click; then the target is left, unless the pointer is over it.
    /// Nothing happens when no key holds a press.
    /// </summary>
    public void ReleaseKey(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (_keyPressed is { } target)
        {
            EndPress(scene, target);
        }
    }

    /// <summary>The host's report of wheel notches turned since the last frame; positive is away from the player.</summary>
    public void AddWheel(float notches) => _wheel += notches;

    internal void Dispatch(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            // A new scene: nothing of the old one is hovered or pressed, and a press held across
            // the reload is not a new press.
            _scene = scene;
            _camera = Camera.Main(scene);
            _hovered = null;
            _pressed = null;
            _keyPressed = null;
            _pressedView = null;
            _dragging = false;
        }

        if (_camera is { Owner.IsDestroyed: true })
        {
            _camera = Camera.Main(scene);
        }
        if (_withdrawing)
        {
            _withdrawing = false;
            _lifting = false;
            IsPresent = false;
            _wasHeld = false;
            // Released over nothing: the press that was under way clicks nothing.
            EndPress(scene, over: null);
        }
        if (!IsPresent)
        {
            LeaveHovered(scene);
            _wheel = 0f;
            return;
        }
        var position = Position;
        var held = _pointerHeld;
        var found = PointerDispatch.Find(scene, position, _camera);
        var over = found.Receiver is { } receiver && PointerDispatch.Accepts(receiver) ? receiver : null;
        _event.ScreenPosition = position;
        _event.WorldPosition = found.World;

        if (!ReferenceEquals(over, _hovered))
        {
            LeaveHovered(scene);
            _hovered = over;
            if (over is not null)
            {
                SetPointerOver(over, true);
                Deliver(scene, over, Callback.Enter);
            }
        }

        if (_keyPressed is not null)
        {
            // The key's press holds until the key lets go; the pointer's own press waits for the next one.
        }
        else if (held && !_wasHeld)
        {
            BeginPress(scene, over, found.ScrollView, position);
        }
        else if (held && _pressedView is { } view)
        {
            Drag(view, position);
        }
        else if (!held && _wasHeld)
        {
            EndPress(scene, over);
        }

        if (_wheel != 0f)
        {
            found.ScrollView?.Wheel(_wheel);
            _wheel = 0f;
        }
        _wasHeld = held;
        _lastPosition = position;
        if (_lifting)
        {
            _lifting = false;
            IsPresent = false;
        }
    }

    private void LeaveHovered(Scene scene)
    {
        if (_hovered is { } left)
        {
            _hovered = null;
            SetPointerOver(left, false);
            Deliver(scene, left, Callback.Exit);
        }
    }

    private void BeginPress(Scene scene, SceneObject? over, ScrollView? view, Vector2 position)
    {
        _pressPosition = position;
        _pressedView = view;
        _dragging = false;
        _pressed = over;
        if (over is not null)
        {
            SetPressed(over, true);
            Deliver(scene, over, Callback.Down);
        }
    }

    private void Drag(ScrollView view, Vector2 position)
    {
        if (_dragging)
        {
            view.ScrollBy(position - _lastPosition);
            return;
        }
        if (Vector2.Distance(position, _pressPosition) > DragThreshold)
        {
            // From here on the press is a scroll; the content catches up with the whole way moved.
            _dragging = true;
            if (_pressed is { } pressed)
            {
                SetPressed(pressed, false);
            }
            view.ScrollBy(position - _pressPosition);
        }
    }

    private void EndPress(Scene scene, SceneObject? over)
    {
        var pressed = _pressed;
        var byKey = _keyPressed is not null;
        var clicks = !_dragging && pressed is not null && ReferenceEquals(over, pressed);
        _pressed = null;
        _keyPressed = null;
        _pressedView = null;
        _dragging = false;
        if (pressed is null)
        {
            return;
        }
        SetPressed(pressed, false);
        Deliver(scene, pressed, Callback.Up);
        if (clicks && pressed.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } button)
        {
            button.Click();
        }
        if (byKey && !ReferenceEquals(pressed, _hovered))
        {
            SetPointerOver(pressed, false);
            Deliver(scene, pressed, Callback.Exit);
        }
    }

    private void Deliver(Scene scene, SceneObject target, Callback callback)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
        {
            return;
        }
        _event.Target = target;
        var components = target.Components;
        // A callback may add components; those wait for the next event.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }
            switch (callback)
            {
                case Callback.Down:
                    scene.Lifecycle.Guard(component, nameof(Component.OnPointerDown), static (c, e) => c.OnPointerDown(e), _event);
                    break;
                case Callback.Up:
                    scene.Lifecycle.Guard(component, nameof(Component.OnPointerUp), static (c, e) => c.OnPointerUp(e), _event);
                    break;
                case Callback.Enter:
                    scene.Lifecycle.Guard(component, nameof(Component.OnPointerEnter), static (c, e) => c.OnPointerEnter(e), _event);
                    break;
                case Callback.Exit:
                    scene.Lifecycle.Guard(component, nameof(Component.OnPointerExit), static (c, e) => c.OnPointerExit(e), _event);
                    break;
            }
        }
    }

    private static void SetPointerOver(SceneObject target, bool over)
    {
        if (target.GetComponent<Button>() is { } button)
        {
            button.IsPointerOver = over;
        }
    }

    private static void SetPressed(SceneObject target, bool pressed)
    {
        if (target.GetComponent<Button>() is { } button)
        {
            button.IsPressed = pressed;
        }
    }
}
