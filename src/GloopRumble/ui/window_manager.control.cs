using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Ui;

// Giving the gloop back to the player when a window closes.
public sealed partial class window_manager
{
    /// <summary>Play resumes: the gloop takes input again, and nothing keeps it frozen.</summary>
    public void recover_character_control()
    {
        var character = Scene.Require(SceneNames.Character).RequireComponent<character_control>();
        character.enable_control = true;
        character.force_inactive_player = false;
    }
}
