using GloopRumble.Art;
using GloopRumble.Engine;

namespace GloopRumble.Ui;

// The keys and the gamepad move a focus ring between the buttons of the window in front, and press
// the one it is on, as a finger there would: for as long as the key is held.
public sealed partial class window_manager
{
    public const string FocusRingName = "focus_ring";

    private readonly List<Button> _focusable = [];
    private SceneObject? _focusRing;

    /// <summary>The button the focus ring is on, while it is shown; null otherwise.</summary>
    public SceneObject? FocusedButton => _focusRing is { IsDestroyed: false, ActiveInHierarchy: true } ring ? ring.Parent : null;

    private void ReadFocusKeys()
    {
        var keys = Scene.Keyboard;
        var step = keys.WasPressed(Key.NextButton) ? 1 : keys.WasPressed(Key.PreviousButton) ? -1 : 0;
        if (step != 0)
        {
            MoveFocus(step);
        }
        // The press key is the pointer's press for a player without one: held, it holds the button (a
        // shop item buys again and again), and it clicks when it lets go.
        if (keys.WasPressed(Key.PressButton) && FocusedButton is { } focused && PointerDispatch.WhyNotPressable(Scene, focused) is null)
        {
            Scene.Pointer.HoldByKey(Scene, focused);
        }
        if (!keys.IsHeld(Key.PressButton))
        {
            Scene.Pointer.ReleaseKey(Scene);
        }
    }

    /// <summary>
    /// Moves the focus to the next (<paramref name="step"/> 1) or the previous (−1) button a player
    /// could press now in the window in front, in the order they sit in the window, round at the end.
    /// </summary>
    public void MoveFocus(int step)
    {
        if (FrontWindow() is not { } front)
        {
            return;
        }
        _focusable.Clear();
        front.Window.GetComponentsInChildren(_focusable);
        _focusable.RemoveAll(button => !button.Interactable || PointerDispatch.WhyNotPressable(Scene, button.Owner) is not null);
        if (_focusable.Count == 0)
        {
            return;
        }
        var at = _focusable.FindIndex(button => ReferenceEquals(button.Owner, FocusedButton));
        var next = at < 0 ? (step > 0 ? 0 : _focusable.Count - 1) : (at + step + _focusable.Count) % _focusable.Count;
        PutFocusRingOn(_focusable[next].Owner);
    }

    // The ring goes inside the button, over it, so it moves, scrolls and hides with it.
    private void PutFocusRingOn(SceneObject button)
    {
        if (_focusRing is null || _focusRing.IsDestroyed)
        {
            _focusRing = Scene.Create(FocusRingName, button);
            _focusRing.AddComponent<RectLayout>().Stretch(-6f, -6f, -6f, -6f);
            var image = _focusRing.AddComponent<Image>();
            image.Sprite = GameArt.Instance.FocusRing;
            image.RaycastTarget = false;
        }
        else
        {
            _focusRing.SetParent(button, keepWorldPosition: false);
            _focusRing.SetActive(true);
        }
    }
}
