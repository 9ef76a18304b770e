/*
 * Checks that a collider's size, offset and scale decide where a falling body comes to rest, and
 * that a collider without area is reported. One theory builds each arrangement named by the Build
 * enum, lets the object land and compares its height. The collider may sit on the body's object or
 * on a child, and the scale may belong to either of them or to the ground.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests.Physics;

public sealed class ColliderShapeTests
{
    public enum Build
    {
        Box,
        Circle,
        BoxWithOffset,
        BoxOnScaledChild,
        BoxScaledAfterLanding,
        BoxOnScaledGround,
    }

    /// <summary>Where the falling object's origin comes to rest over a ground whose top is at 0.5.</summary>
    [Theory]
    [InlineData(Build.Box, 1f, 1f)]
    [InlineData(Build.Box, 2f, 1.5f)]
    [InlineData(Build.Circle, 1f, 1f)]
    [InlineData(Build.Circle, 3f, 2f)]
    [InlineData(Build.BoxWithOffset, 1f, 2f)]
    [InlineData(Build.BoxOnScaledChild, 2f, 2.5f)]
    [InlineData(Build.BoxScaledAfterLanding, 2f, 1.5f)]
    [InlineData(Build.BoxOnScaledGround, 2f, 1.5f)]
    public void The_objects_scale_and_offset_shape_what_it_rests_on(Build build, float scale, float restY)
    {
        // Each resting height is the ground's top plus the distance from the faller's origin down
        // to its lowest point. A box of scale 2 gives 0.5 + 1 = 1.5.
        SceneObject faller = null!;
        SceneObject ground = null!;
        var test = new TestScene(scene =>
        {
            ground = PhysicsObjects.Ground(scene);
            faller = scene.Create("faller");
            faller.Position = new Vector2(0f, 4f);
            faller.AddComponent<RigidBody>();
            switch (build)
            {
                case Build.Box:
                    faller.AddComponent<BoxCollider>();
                    faller.Transform.LocalScale = new Vector2(1f, scale);
                    break;
                case Build.Circle:
                    faller.AddComponent<CircleCollider>().Radius = 0.5f;
                    // Scaled on X only: a circle stays round and takes the larger factor, so scale
                    // 3 gives a radius of 1.5 and a rest at 2.
                    faller.Transform.LocalScale = new Vector2(scale, 1f);
                    break;
                case Build.BoxWithOffset:
                    // The box hangs one unit below the origin, so its bottom is at -1.5 and the
                    // origin rests at 2.
                    faller.AddComponent<BoxCollider>().Offset = new Vector2(0f, -1f);
                    break;
                case Build.BoxOnScaledChild:
                    // The child has no body of its own, so its collider must hold up the parent.
                    // Centred at -1 with half a height of 1, it reaches 2 below the origin, which
                    // rests at 2.5.
                    var feet = scene.Create("feet", faller);
                    feet.Transform.LocalPosition = new Vector2(0f, -1f);
                    feet.Transform.LocalScale = new Vector2(scale, scale);
                    feet.AddComponent<BoxCollider>();
                    break;
                case Build.BoxScaledAfterLanding:
                    faller.AddComponent<BoxCollider>();
                    break;
                case Build.BoxOnScaledGround:
                    faller.AddComponent<BoxCollider>();
                    // Twice as tall about its centre at 0: the top rises from 0.5 to 1.
                    ground.Transform.LocalScale = new Vector2(1f, scale);
                    break;
            }
        });
        test.RunFrames(90);
        // The first landing at scale 1 proves that the shape existed before the change. The
        // growing box must then be pushed up from 1 to 1.5, which fails if the shape is built only
        // once.
        if (build == Build.BoxScaledAfterLanding)
        {
            Assert.Equal(1f, faller.Position.Y, 0.03f);
            faller.Transform.LocalScale = new Vector2(scale, scale);
            test.RunFrames(90);
        }

        Assert.Equal(restY, faller.Position.Y, 0.03f);
        test.AssertNoErrors();
    }

    [Fact]
    public void A_shape_without_area_is_reported_and_left_out()
    {
        RigidBody box = null!;
        var test = new TestScene(scene =>
        {
            PhysicsObjects.Ground(scene);
            box = PhysicsObjects.Box(scene, "flat", new Vector2(0f, 3f));
            // Zero height leaves the box without area.
            box.Owner.RequireComponent<BoxCollider>().Size = new Vector2(1f, 0f);
        });

        test.RunFrames(60);

        // One error after 60 frames: the fault is reported once and not again at each step.
        var error = Assert.Single(test.Log.Errors);
        Assert.Contains("BoxCollider on \"flat\" has no area", error.Message, StringComparison.Ordinal);
        Assert.True(box.Position.Y < 0f, $"a body without a shape falls through, at {box.Position}");
    }
}
