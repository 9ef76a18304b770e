using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Combat;

/// <summary>
/// On the two direction buttons: the pointer going down on one turns the gloop that way. Holding the
/// button also holds the pointer, so the gloop walks that way for as long as it is held.
/// </summary>
public sealed class direction_changer : Component
{
    /// <summary>"character".</summary>
    public SceneObject player = null!;

    private character_control _character = null!;

    protected override void Start()
    {
        player = Scene.Require(SceneNames.Character);
        _character = player.RequireComponent<character_control>();
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        switch (Owner.Name)
        {
            case "left_controller":
                _character.left_control_enabled = true;
                break;
            case "right_controller":
                _character.left_control_enabled = false;
                break;
        }
    }
}
