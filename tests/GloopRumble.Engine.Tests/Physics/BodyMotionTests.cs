/*
 * Checks how rigid bodies move under gravity, forces, requested moves and direct changes to their
 * objects' positions. Each test builds a scene in a callback that hands its bodies out through
 * captured locals, runs frames, and then compares positions, velocities or logged contacts. Frames
 * of length Step give exact control over the number of physics steps, while frames of the default
 * length, sixty to the second, do not line up with the steps.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests.Physics;

public sealed class BodyMotionTests
{
    /// <summary>Frames as long as one fixed step, so each frame runs exactly one step.</summary>
    private const float Step = Clock.DefaultFixedDeltaTime;

    [Theory]
    [InlineData(-9.81f)]
    [InlineData(-20f)]
    public void A_body_falls_in_proportion_to_its_gravity_scale_whatever_its_mass(float gravity)
    {
        (float Scale, float Mass)[] kinds = [(0f, 1f), (1f, 1f), (2f, 1f), (1f, 5f)];
        // Filled by the scene callback, so the entries can be used only once the TestScene has
        // been constructed.
        var bodies = new RigidBody[kinds.Length];
        var test = new TestScene(scene =>
        {
            scene.Physics.Gravity = new Vector2(0f, gravity);
            for (var i = 0; i < kinds.Length; i++)
            {
                // Three units apart, so that the unit boxes never touch and each falls on its own.
                bodies[i] = PhysicsObjects.Box(scene, $"box{i}", new Vector2(i * 3f, 0f));
                bodies[i].GravityScale = kinds[i].Scale;
                bodies[i].Mass = kinds[i].Mass;
            }
        });

        test.RunFrames(50, Step);

        var fallOfOne = -bodies[1].Position.Y;
        // Fifty steps of 0.02 make one second, so the fall is about half of gravity. The tolerance
        // is needed because motion in steps differs a little from the exact curve: adding gravity
        // to the velocity before each move gives 0.51 instead of 0.5.
        Assert.Equal(0.5f * -gravity, fallOfOne, 0.03f * -gravity);
        for (var i = 0; i < kinds.Length; i++)
        {
            // The body with scale 1 and mass 1 is the yardstick: scale 2 must fall twice as far,
            // mass 5 just as far, and scale 0 not at all.
            Assert.Equal(kinds[i].Scale * fallOfOne, -bodies[i].Position.Y, 1e-3f);
        }
        Assert.Equal(0f, bodies[0].Velocity.Length());
    }

    [Fact]
    public void A_force_acts_for_one_step_only()
    {
        RigidBody body = null!;
        var test = new TestScene(scene =>
        {
            body = PhysicsObjects.Box(scene, "box", Vector2.Zero);
            body.GravityScale = 0f;
            body.Mass = 2f;
        });
        test.RunFrame(Step);

        // Forces asked for before the same step add up, here to (120, 10).
        body.AddForce(new Vector2(100f, 0f));
        body.AddForce(new Vector2(20f, 10f));
        test.RunFrame(Step);

        // Velocity gains force ÷ mass × step: (120, 10) ÷ 2 × 0.02.
        var pushed = new Vector2(1.2f, 0.1f);
        Assert.True(Vector2.Distance(pushed, body.Velocity) < 1e-4f, $"velocity {body.Velocity}");
        test.RunFrames(10, Step);
        Assert.True(Vector2.Distance(pushed, body.Velocity) < 1e-4f, $"velocity {body.Velocity}");
        // The pushed step already moves at the new speed, so with the ten that follow it makes 11
        // × 0.02 × 1.2 = 0.264.
        Assert.Equal(11 * Step * 1.2f, body.Position.X, 1e-3f);
    }

    [Theory]
    [InlineData(BodyType.Dynamic)]
    [InlineData(BodyType.Kinematic)]
    public void Move_position_reaches_the_target_in_one_step_and_keeps_the_velocity(BodyType type)
    {
        RigidBody body = null!;
        var test = new TestScene(scene =>
        {
            body = PhysicsObjects.Box(scene, "box", new Vector2(0f, 5f));
            body.BodyType = type;
        });
        test.RunFrame(Step);
        body.Velocity = new Vector2(3f, 0f);

        // The later request replaces the earlier one, so (9, 9) must leave no trace.
        body.MovePosition(new Vector2(9f, 9f));
        body.MovePosition(new Vector2(1f, 6f));
        test.RunFrame(Step);

        Assert.True(Vector2.Distance(new Vector2(1f, 6f), body.Position) < 1e-4f, $"at {body.Position}");
        Assert.True(Vector2.Distance(new Vector2(3f, 0f), body.Velocity) < 1e-4f, $"velocity {body.Velocity}");
        test.RunFrame(Step);
        // The kept velocity carries the body on by 3 × 0.02 = 0.06. Only X is compared, since
        // gravity pulls the dynamic body down again in this step.
        Assert.Equal(1f + (3f * Step), body.Position.X, 1e-4f);
    }

    [Fact]
    public void An_object_put_elsewhere_after_a_move_was_asked_makes_that_move_from_its_new_place()
    {
        RigidBody body = null!;
        var test = new TestScene(scene =>
        {
            body = PhysicsObjects.Box(scene, "box", new Vector2(0f, 5f));
            body.BodyType = BodyType.Kinematic;
        });
        test.RunFrame(Step);

        // A step to the right, then the whole world pulled 50 units left before the step is taken.
        body.MovePosition(body.Position + new Vector2(0.1f, 0f));
        body.Owner.Position -= new Vector2(50f, 0f);
        test.RunFrame(Step);

        // The request keeps its offset of 0.1 and not its target in the world: -50 + 0.1 = -49.9.
        // Going to the old target would drag the object back to 0.1.
        Assert.True(Vector2.Distance(new Vector2(-49.9f, 5f), body.Position) < 1e-3f, $"at {body.Position}");
    }

    [Fact]
    public void Walking_by_move_position_every_frame_covers_the_same_ground_at_any_frame_rate()
    {
        // The character steps by speed × fixed step each frame; frames between steps must not add up.
        const float speed = 4f;
        RigidBody walker = null!;
        var test = new TestScene(scene =>
        {
            PhysicsObjects.Ground(scene);
            walker = PhysicsObjects.Box(scene, "walker", new Vector2(0f, 1.02f));
        });
        test.RunFrames(30);
        var start = walker.Position.X;

        for (var frame = 0; frame < 120; frame++)
        {
            // Position stays the same in a frame without a physics step, so the repeated request
            // names the same target. The 120 frames hold 100 steps of 0.08, which makes 8 units;
            // one move per frame would make 9.6.
            walker.MovePosition(walker.Position + new Vector2(speed * Step, 0f));
            walker.Velocity = Vector2.Zero;
            test.RunFrame();
        }

        Assert.Equal(2f * speed, walker.Position.X - start, 0.01f);
        Assert.Equal(1f, walker.Position.Y, 0.03f);
        Assert.Equal(["collision ground ground"], walker.Contacts());
    }

    [Fact]
    public void Moving_an_object_by_hand_moves_its_body()
    {
        RigidBody box = null!;
        var test = new TestScene(scene =>
        {
            PhysicsObjects.Ground(scene);
            PhysicsObjects.Ground(scene, "far ground", top: 0.5f, x: 40f);
            box = PhysicsObjects.Box(scene, "box", new Vector2(0f, 1.02f));
        });
        test.RunFrames(30);

        // Sets the object's position, not the body's. The body has to follow and then fall onto
        // the second ground, which the second logged contact proves.
        box.Owner.Position = new Vector2(40f, 3f);
        test.RunFrames(60);

        Assert.True(Vector2.Distance(new Vector2(40f, 1f), box.Position) < 0.03f, $"box at {box.Position}");
        Assert.Equal(["collision ground ground", "collision far ground ground"], box.Contacts());
    }

    [Fact]
    public void A_static_trigger_follows_when_its_parent_moves()
    {
        RigidBody box = null!;
        SceneObject tile = null!;
        var test = new TestScene(scene =>
        {
            tile = scene.Create("tile");
            PhysicsObjects.Trigger(scene, "gate", new Vector2(20f, 0f), new Vector2(2f, 2f), tile);
            box = PhysicsObjects.Box(scene, "box", Vector2.Zero);
            box.GravityScale = 0f;
        });
        test.RunFrames(10);
        Assert.Empty(box.Contacts());

        // Only the parent moves. The gate keeps its offset of 20 and so arrives at the origin,
        // where the box has been waiting without moving.
        tile.Position = new Vector2(-20f, 0f);
        test.RunFrames(10);

        Assert.Equal(["enter gate gate"], box.Contacts());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bodies_do_not_tip_over_unless_rotation_is_free(bool freezeRotation)
    {
        RigidBody box = null!;
        var test = new TestScene(scene =>
        {
            PhysicsObjects.Ground(scene);
            // Mostly past the ground's right edge at x = 10.
            box = PhysicsObjects.Box(scene, "box", new Vector2(10.3f, 1.2f));
            // The box's centre lies 0.3 beyond the edge and only 0.2 of its width is supported, so
            // gravity turns it unless rotation is frozen. Frozen means exactly 0, with no
            // tolerance.
            box.FreezeRotation = freezeRotation;
        });

        test.RunFrames(90);

        if (freezeRotation)
        {
            Assert.Equal(0f, box.Transform.Rotation);
        }
        else
        {
            Assert.True(MathF.Abs(box.Transform.Rotation) > 10f, $"rotation {box.Transform.Rotation}");
        }
    }
}
