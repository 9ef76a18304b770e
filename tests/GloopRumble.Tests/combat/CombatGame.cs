using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Platform.Saves;
using GloopRumble.SceneTree;
using GloopRumble.World;

namespace GloopRumble.Tests.Combat;

/// <summary>
/// The real game on a headless host, continued from a saved game (so no tutorial holds the gloop),
/// run until the gloop stands on the ground with control; with the handles the combat tests reach for.
/// On an empty stage the enemies are taken away as the game starts, so nothing but the test touches the gloop.
/// </summary>
internal sealed class CombatGame : IDisposable
{
    public CombatGame(serializable_data? saved = null, GameOptions? options = null, bool emptyStage = false, GameServices? services = null)
    {
        var record = saved ?? new serializable_data();
        record.is_new_game = false;
        // A game that has been played has its maximum hit points worked out.
        if (record.character_max_hp == 0)
        {
            record.character_max_hp = record.character_max_hp_base;
        }
        Host = TestGame.Start(saved: record, options: options, services: services, failOnErrors: true);
        if (emptyStage)
        {
            Scene.Require("world_monitor").RequireComponent<world_script>().hide_all_enemies();
        }
        Host.RunUntil(() => Control.enable_control && Landed, 2f, "the gloop to stand with control");
    }

    public HeadlessHost Host { get; }

    // Start-up gives control at once; the gloop still drops onto the ground in its first frames.
    private bool Landed => Host.Scene.Clock.FrameCount > 1 && Control.rb2.Velocity.LengthSquared() < 1e-6f;

    public Scene Scene => Host.Scene;

    public SceneObject Character => Host.Character();

    public character_control Control => Host.Control();

    public serializable_data Record => Host.Record();

    public float X => Character.Position.X;

    /// <summary>Every popup alive now, world and interface ones.</summary>
    public List<damagepopup> Popups() =>
        [.. Scene.AllComponents().OfType<damagepopup>().Where(popup => !popup.Owner.IsDestroyed)];

    /// <summary>Lifts the gloop into the air, at rest, where nothing touches it.</summary>
    public void Lift(float height)
    {
        Character.Position += new Vector2(0f, height);
        Control.rb2.Velocity = Vector2.Zero;
    }

    /// <summary>One frame of this length, outside the host's own 1/60 s rhythm.</summary>
    public void RunFrame(float seconds) => Host.SceneHost.RunFrame(seconds);

    public void Dispose() => Host.Dispose();
}
