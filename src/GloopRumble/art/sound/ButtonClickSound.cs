using GloopRumble.Engine;

namespace GloopRumble.Art.Sound;

/// <summary>
/// Clicks when its button is pressed: on the touch itself, as a real button would, so holding a
/// direction button clicks once as it goes down. A greyed-out button gets no touches and stays silent.
/// </summary>
public sealed class ButtonClickSound : Component
{
    protected override void OnPointerDown(PointerEvent pointer)
    {
        if (Owner.GetComponent<Button>() is { Interactable: true })
        {
            SoundEffects.Play(Scene, GameSounds.Instance.Click);
        }
    }
}
