using GloopRumble.Engine;

namespace GloopRumble.Desktop.Input;

/// <summary>
/// Sends the pointer and the keys either to the game or to a modal panel of the desktop's own drawn
/// over it (the simulated advert's). While the panel is up the game hears neither: a press the game
/// had under way ends without a click, and the keys it held are let go. A press or a key that went
/// down under the panel stays the panel's until it is let go, so the game never gets the second half
/// of it (an Escape that skipped the advert does not then close the game's window).
/// </summary>
internal sealed class ModalGate(SceneServices game, SceneServices panel)
{
    private bool _modal;
    private bool _pointerKept;
    private uint _keysKept;

    /// <summary>Call at the start of every frame, before the reports, with whether the panel is up.</summary>
    public void BeginFrame(bool panelUp)
    {
        _modal = panelUp;
        _pointerKept = panelUp || (_pointerKept && panel.Pointer.IsHeld);
        if (_pointerKept)
        {
            game.Pointer.Withdraw();
        }
    }

    /// <summary>Where this frame's report of the pointer and the wheel goes.</summary>
    public PointerInput Pointer => _pointerKept ? panel.Pointer : game.Pointer;

    /// <summary>One key this frame: whether it went down since the last frame, and whether it is down now.</summary>
    public void ReportKey(Key key, bool pressed, bool down)
    {
        var bit = 1u << (int)key;
        if (_modal && (pressed || down))
        {
            _keysKept |= bit;
        }
        else if (!_modal && (!down || pressed))
        {
            // Let go, or pressed anew: from here on it is the game's again.
            _keysKept &= ~bit;
        }
        var toGame = !_modal && (_keysKept & bit) == 0;
        Report(panel.Keyboard, key, _modal && pressed, _modal && down);
        Report(game.Keyboard, key, toGame && pressed, toGame && down);
    }

    // A tap that began and ended between two frames still counts as a press.
    private static void Report(KeyboardInput keyboard, Key key, bool pressed, bool down)
    {
        if (pressed)
        {
            keyboard.SetHeld(key, true);
        }
        keyboard.SetHeld(key, down);
    }
}
