using GloopRumble.Ui;

namespace GloopRumble.Combat;

// The rebirth icon's press.
public sealed partial class character_control
{
    /// <summary>Opens the rebirth dialog, which says whether a rebirth is open yet and what it keeps.</summary>
    public void rebirth_now() =>
        Scene.Require(window_manager.ObjectName).RequireComponent<window_manager>().OpenWindow(window_manager.RebirthWarningName);
}
