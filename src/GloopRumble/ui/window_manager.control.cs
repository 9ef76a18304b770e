using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Ui;

// Giving the gloop back to the player when a window closes.
public sealed partial class window_manager
{
    /// <summary>Play resumes: nothing holds the gloop any more, and it takes control as it stands.</summary>
    public void recover_character_control()
    {
        Scene.Require(SceneNames.Character).RequireComponent<character_control>().ResumeControl();
    }
}
