/*
 * Runs small scenes through TestScene to check that a resting RigidBody falls asleep and what
 * wakes it. Each test builds its scene in the callback, runs 60 frames, asserts IsSleeping,
 * changes one thing and runs on before it checks the outcome. The sleep assertion has to come
 * before the change, since a body that had stayed awake would pass the later checks too. The
 * theory also reads the box's ContactLog.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests.Physics;

/// <summary>
/// A body at rest sleeps, and must get up for everything that would have moved it or touched it awake:
/// each case lets a box settle on the ground until it sleeps, disturbs it one way, and checks that the
/// box does what an awake one would.
/// </summary>
public sealed class SleepTests
{
    /// <summary>
    /// Centre of the settled box: the ground's top is at 0.5 and half the box's height adds another
    /// 0.5.
    /// </summary>
    private static readonly Vector2 Resting = new(0f, 1f);

    /// <summary>
    /// Each name needs a case in the first switch below, or nothing disturbs the box; without one
    /// in the second it is held to the default checks for a move to the right.
    /// </summary>
    public static TheoryData<string> Disturbances =>
    [
        "trigger moved onto it", "trigger switched on over it", "box thrown into it",
        "ground switched off", "ground moved away", "ground destroyed", "layer passes through the ground",
        "velocity", "force", "move",
    ];

    [Theory]
    [MemberData(nameof(Disturbances))]
    public void A_sleeping_body_wakes_for_whatever_would_move_or_touch_it(string disturbance)
    {
        RigidBody box = null!;
        SceneObject ground = null!;
        SceneObject tile = null!;
        SceneObject hidden = null!;
        var test = new TestScene(scene =>
        {
            // The box starts outside layer 7, so it can land on the ground first and lose it later
            // just by changing layer.
            scene.Physics.SetLayersCollide(0, 7, false);
            ground = PhysicsObjects.Ground(scene);
            // Starts 0.02 above its resting height, so that it lands and logs one collision before
            // it sleeps.
            box = PhysicsObjects.Box(scene, "box", new Vector2(0f, 1.02f));
            tile = scene.Create("tile");
            // As a child of the tile the gate is moved only through its parent: shifting the tile
            // by -30 brings it from x = 30 to the box at 0.
            PhysicsObjects.Trigger(scene, "gate", new Vector2(30f, 1f), new Vector2(2f, 2f), tile);
            hidden = PhysicsObjects.Trigger(scene, "hidden gate", Resting, new Vector2(2f, 2f));
            hidden.SetActive(false);
        });
        test.RunFrames(60);
        Assert.True(box.IsSleeping, "the box should sleep after a second at rest");
        Assert.Equal(["collision ground ground"], box.Contacts());

        switch (disturbance)
        {
            case "trigger moved onto it":
                tile.Position = new Vector2(-30f, 0f);
                break;
            case "trigger switched on over it":
                hidden.SetActive(true);
                break;
            // The gap between the two boxes is 2 units, from -2.5 to -0.5, which 8 units per
            // second would cross in half of the 30 frames below.
            case "box thrown into it":
                PhysicsObjects.Box(test.Scene, "thrown", new Vector2(-3f, 1f)).Velocity = new Vector2(8f, 0f);
                break;
            case "ground switched off":
                ground.SetActive(false);
                break;
            case "ground moved away":
                ground.Position += new Vector2(40f, 0f);
                break;
            case "ground destroyed":
                test.Scene.Destroy(ground);
                break;
            case "layer passes through the ground":
                box.Owner.Layer = 7;
                break;
            case "velocity":
                box.Velocity = new Vector2(3f, 0f);
                break;
            case "force":
                box.AddForce(new Vector2(300f, 0f));
                break;
            case "move":
                box.MovePosition(Resting + new Vector2(1f, 0f));
                break;
        }
        test.RunFrames(30);

        var contacts = box.Contacts();
        switch (disturbance)
        {
            case "trigger moved onto it":
                Assert.Equal("enter gate gate", contacts[^1]);
                break;
            case "trigger switched on over it":
                Assert.Equal("enter hidden gate gate", contacts[^1]);
                break;
            case "box thrown into it":
                Assert.Equal("collision thrown crate", contacts[^1]);
                Assert.True(box.Position.X > 0.1f, $"the box should be shoved along, but stands at {box.Position}");
                break;
            case "ground switched off":
            case "ground moved away":
            case "ground destroyed":
            case "layer passes through the ground":
                Assert.True(box.Position.Y < 0f, $"the box should fall, but stands at {box.Position}");
                break;
            // Velocity, force and move all push to the right. The height check makes sure that the
            // woken box still rests on the ground instead of sinking or hopping.
            default:
                Assert.True(box.Position.X > 0.5f, $"the box should move along the ground, but stands at {box.Position}");
                Assert.Equal(1f, box.Position.Y, 0.03f);
                break;
        }
        test.AssertNoErrors();
    }

    /// <summary>
    /// The box spans x from 9.8 to 10.8, so 0.2 of its width is supported and its centre hangs 0.3
    /// past the end.
    /// </summary>
    [Fact]
    public void A_body_asleep_over_an_edge_tips_off_when_its_rotation_is_set_free()
    {
        RigidBody box = null!;
        var test = new TestScene(scene =>
        {
            PhysicsObjects.Ground(scene);
            // Most of the box hangs past the ground's end, at x = 10; only its frozen rotation keeps it up.
            box = PhysicsObjects.Box(scene, "box", new Vector2(10.3f, 1.02f));
        });
        test.RunFrames(60);
        Assert.True(box.IsSleeping, "the box should sleep on the edge");

        box.FreezeRotation = false;
        test.RunFrames(60);

        Assert.True(box.Position.Y < 0f, $"the box should tip off the edge and fall, but stands at {box.Position}");
    }

    /// <summary>
    /// The balloon touches nothing, so no contact can wake it: the change of GravityScale has to do
    /// so by itself.
    /// </summary>
    [Fact]
    public void A_floating_body_asleep_falls_when_its_gravity_is_turned_up()
    {
        RigidBody balloon = null!;
        var test = new TestScene(scene =>
        {
            balloon = PhysicsObjects.Box(scene, "balloon", new Vector2(0f, 5f));
            balloon.GravityScale = 0f;
        });
        test.RunFrames(60);
        Assert.True(balloon.IsSleeping, "a body floating still should sleep");

        balloon.GravityScale = 1f;
        test.RunFrames(30);

        Assert.True(balloon.Position.Y < 4f, $"the body should fall, but floats at {balloon.Position}");
    }
}
