using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Look;
using GloopRumble.World;

namespace GloopRumble.SceneTree;

/// <summary>
/// The creatures' life on screen: the gloop's blinks, walk frames and hit flash on "character", and
/// the bob and hit flash of every enemy, added to the enemy templates that the world controller
/// copies into its pools.
/// </summary>
internal static class LookSetup
{
    /// <summary>The boss sways slower than the others, as befits its size; its group's scale makes the bob twice as tall.</summary>
    private const float BossBobSeconds = 2.6f;

    public static void Build(Scene scene, GameArt art)
    {
        var gloop = scene.Require(SceneNames.Character).AddComponent<GloopLook>();
        gloop.Standing = art.Gloop;
        gloop.Blinking = art.GloopBlink;
        gloop.Squashed = art.GloopSquash;
        gloop.Hit = art.GloopHit;

        var templates = scene.Require(SceneNames.WorldMonitor).RequireComponent<world_script>().enemies;
        if (templates.Count < 2)
        {
            throw new InvalidOperationException("The enemies' looks dress the enemy templates, so they are built after them");
        }
        // Child 1 of a group is the enemy's body.
        templates[0] = templates[0].With(static group => group.GetChild(1).AddComponent<EnemyLook>());
        templates[1] = templates[1].With(static group => group.GetChild(1).AddComponent<EnemyLook>().BobSeconds = BossBobSeconds);
    }
}
