using GloopRumble.Engine;

namespace GloopRumble.Ui;

/// <summary>
/// The press of a shop's purchase button, for buying that repeats while the button is held. It fires
/// as the press begins, not on release, so the repetition can test a second later whether the same
/// press still holds the button. It reports the pointer entering and leaving the button; being hidden
/// counts as a leave, and so does being made not interactable (at once for <see cref="IsOver"/>, and
/// with <see cref="Left"/> when the pointer is next dispatched, so a button switched off and on again
/// within one frame is not left). Sits beside the button's <see cref="Button"/>, which keeps the
/// interactable flag and the tints.
/// </summary>
public sealed class HoldPress : Component
{
    private bool _over;

    /// <summary>A press begins on the button while it is interactable.</summary>
    public event Action? Pressed;

    /// <summary>The pointer comes over the button.</summary>
    public event Action? Entered;

    /// <summary>The pointer leaves the button, or the button is hidden or switched off under it.</summary>
    public event Action? Left;

    /// <summary>The pointer is over the button, and the button is shown and interactable.</summary>
    public bool IsOver => _over && Owner.ActiveInHierarchy && Owner.GetComponent<Button>() is not { Interactable: false };

    /// <summary>
    /// The press that began on this button is still down and has not turned into a scroll of the list
    /// (wherever the pointer has wandered since).
    /// </summary>
    public bool IsHeld => Scene.Pointer.IsPressing(Owner);

    /// <summary>Held by the press that began on it and with the pointer still over it: what a repeat needs.</summary>
    public bool IsHeldOver => IsHeld && IsOver;

    protected override void OnPointerDown(PointerEvent pointer) => Pressed?.Invoke();

    protected override void OnPointerEnter(PointerEvent pointer)
    {
        if (!_over)
        {
            _over = true;
            Entered?.Invoke();
        }
    }

    protected override void OnPointerExit(PointerEvent pointer) => Leave();

    protected override void OnDisable() => Leave();

    private void Leave()
    {
        if (_over)
        {
            _over = false;
            Left?.Invoke();
        }
    }
}
