/*
 * Runs small physics scenes frame by frame and checks which contacts are reported, to which object
 * and when. Each test builds its scene in the callback given to TestScene, which has run by the
 * time the constructor returns, so the captured locals can be used straight after. ContactLog, put
 * on objects by PhysicsObjects, turns callbacks into lines of name and tag such as "enter gate
 * gate", and the tests compare those lines after a known number of 1/60 s frames. The private
 * components at the end change the scene from within a callback, note whether they had started, or
 * throw.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void A_falling_box_lands_once_and_then_rests_on_the_ground()
    {
        RigidBody box = null!;
        SceneObject ground = null!;
        var test = new TestScene(scene =>
        {
            ground = PhysicsObjects.Ground(scene);
            box = PhysicsObjects.Box(scene, "box", new Vector2(0f, 3f));
        });

        test.RunFrames(120);

        // Each side logs the other's name and tag, and the box's tag defaults to "crate". The
        // ground's top is at 0.5 and the box is 0.5 from centre to edge, so it rests at Y = 1.
        Assert.Equal(["collision ground ground"], box.Contacts());
        Assert.Equal(["collision box crate"], ground.Contacts());
        Assert.Equal(1f, box.Position.Y, 0.03f);
        var landing = box.Owner.RequireComponent<ContactLog>().LastCollision!.Value;
        // Contacts are found after a step's move, so the box may have sunk by up to one step's fall.
        Assert.Equal(0.5f, landing.Point.Y, 0.15f);
        // The normal points up from the ground to the box, toward the object whose log is read.
        // The relative velocity must hold the speed of the fall, not the near-zero speed left
        // after landing.
        Assert.True(Vector2.Distance(new Vector2(0f, 1f), landing.Normal) < 1e-3f, $"normal {landing.Normal}");
        Assert.True(landing.RelativeVelocity.Y < -4f, $"relative velocity {landing.RelativeVelocity}");

        test.RunFrames(120);

        // Contacts() returns the log's own growing list, so a single entry here proves that two
        // more seconds of rest reported no second collision.
        Assert.Single(box.Contacts());
        Assert.Equal(1f, box.Position.Y, 0.03f);
        Assert.Equal(0f, box.Velocity.Length(), 0.01f);
        test.AssertNoErrors();
    }

    [Fact]
    public void A_resting_body_reports_the_solid_shapes_it_touches_until_they_part_or_go()
    {
        RigidBody box = null!;
        RigidBody crate = null!;
        SceneObject ground = null!;
        var test = new TestScene(scene =>
        {
            ground = PhysicsObjects.Ground(scene);
            // The box's bottom edge is at 1 - 0.5 = 0.5, level with the ground's top, so it starts
            // at rest instead of falling.
            box = PhysicsObjects.Box(scene, "box", new Vector2(0f, 1f));
            // Pressed against the box's side, and a trigger over both: only solid shapes count.
            crate = PhysicsObjects.Box(scene, "crate", new Vector2(1f, 1f));
            PhysicsObjects.Trigger(scene, "gate", new Vector2(0.5f, 1f), new Vector2(4f, 4f));
        });
        test.RunFrames(30);

        Assert.Equal(["crate", "ground"], TouchedBy(box));

        // No frame runs between the deactivation and the query, so the crate must drop out of the
        // answer at once.
        crate.Owner.SetActive(false);
        Assert.Equal(["ground"], TouchedBy(box));

        box.Owner.Position = new Vector2(0f, 4f);
        // Three frames let the physics take in the move, yet are too few for the box to fall the 3
        // units from its new bottom edge at 3.5 to the ground.
        test.RunFrames(3);
        Assert.Empty(TouchedBy(box));
        test.AssertNoErrors();
    }

    /// <summary>
    /// GetTouching fills a list the caller supplies. The names are sorted so that the tests do not
    /// depend on the order in which the shapes are found.
    /// </summary>
    private static List<string> TouchedBy(RigidBody body)
    {
        var touching = new List<Collider>();
        body.GetTouching(touching);
        return [.. touching.Select(shape => shape.Owner.Name).Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// At 5 units a second the mover goes from X = -5 to 0 in 60 frames and to 5 in 120. The
    /// circle's radius of 0.5 and the gate's half width of 1 make the overlap last from X = -1.5 to
    /// 1.5, so the first check falls inside it and the second after it.
    /// </summary>
    [Fact]
    public void A_body_passing_a_trigger_reports_enter_and_exit_to_both_sides()
    {
        SceneObject mover = null!;
        SceneObject shape = null!;
        SceneObject gate = null!;
        var test = new TestScene(scene =>
        {
            gate = PhysicsObjects.Trigger(scene, "gate", Vector2.Zero, new Vector2(2f, 2f));
            mover = scene.Create("mover");
            mover.Tag = "player";
            mover.Position = new Vector2(-5f, 0f);
            var body = mover.AddComponent<RigidBody>();
            body.GravityScale = 0f;
            body.Velocity = new Vector2(5f, 0f);
            mover.AddComponent<ContactLog>();
            // The shape sits on a child: contacts reach the child and the body's object alike.
            shape = scene.Create("shape", mover);
            shape.Tag = "player";
            shape.AddComponent<CircleCollider>().Radius = 0.5f;
            shape.AddComponent<ContactLog>();
        });

        test.RunFrames(60);
        Assert.Equal(0f, mover.Position.X, 0.01f);
        Assert.Equal(["enter gate gate"], mover.Contacts());
        // The gate names the child that owns the collider, not the parent that owns the body.
        Assert.Equal(["enter shape player"], gate.Contacts());

        test.RunFrames(60);
        Assert.Equal(["enter gate gate", "exit gate gate"], mover.Contacts());
        Assert.Equal(["enter gate gate", "exit gate gate"], shape.Contacts());
        Assert.Equal(["enter shape player", "exit shape player"], gate.Contacts());
        test.AssertNoErrors();
    }

    /// <summary>
    /// The true case is the control: in the same scene the box lands, which shows that the layer
    /// rule alone lets it through in the false case.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Layers_that_do_not_collide_pass_through_each_other(bool collide)
    {
        RigidBody box = null!;
        SceneObject ground = null!;
        var test = new TestScene(scene =>
        {
            scene.Physics.SetLayersCollide(3, 5, collide);
            ground = PhysicsObjects.Ground(scene);
            ground.Layer = 5;
            box = PhysicsObjects.Box(scene, "box", new Vector2(0f, 3f));
            box.Owner.Layer = 3;
        });

        test.RunFrames(120);

        // Set as (3, 5) and read as (5, 3), because the rule holds for the pair in either order.
        Assert.Equal(collide, test.Scene.Physics.LayersCollide(5, 3));
        if (collide)
        {
            Assert.Equal(["collision ground ground"], box.Contacts());
            Assert.Equal(1f, box.Position.Y, 0.03f);
        }
        else
        {
            Assert.Empty(box.Contacts());
            Assert.Empty(ground.Contacts());
            Assert.True(box.Position.Y < -5f, $"box at {box.Position}");
        }
    }

    [Fact]
    public void A_layer_changed_during_play_takes_effect_at_the_next_step()
    {
        RigidBody box = null!;
        var test = new TestScene(scene =>
        {
            // Ground and box keep their default layer, so the box lands at first. Only its later
            // move to layer 7 brings the pair under this rule.
            scene.Physics.SetLayersCollide(0, 7, false);
            PhysicsObjects.Ground(scene);
            box = PhysicsObjects.Box(scene, "box", new Vector2(0f, 3f));
        });
        test.RunFrames(60);
        Assert.Equal(1f, box.Position.Y, 0.03f);

        box.Owner.Layer = 7;
        test.RunFrames(60);

        Assert.True(box.Position.Y < -1f, $"box at {box.Position}");
    }

    /// <summary>
    /// The box lands within the first 60 frames, and its callback destroys the ground and creates a
    /// body while contacts are being reported. Both changes must show in the scene once those
    /// frames have run.
    /// </summary>
    [Fact]
    public void Bodies_destroyed_and_created_inside_a_contact_callback_are_handled_after_the_step()
    {
        RigidBody box = null!;
        var test = new TestScene(scene =>
        {
            PhysicsObjects.Ground(scene);
            box = PhysicsObjects.Box(scene, "box", new Vector2(0f, 3f));
            box.Owner.AddComponent<SmashOnLanding>();
        });

        test.RunFrames(60);

        var spawned = test.Scene.Find("spawned");
        Assert.NotNull(spawned);
        Assert.Null(test.Scene.Find("ground"));
        test.RunFrames(60);
        // To get below -1 the box needs the ground's collider gone from the physics world, not
        // just its object gone from the scene.
        Assert.True(box.Position.Y < -1f, $"the box falls where the ground was, at {box.Position}");
        Assert.True(spawned.Position.Y < 2f, $"the new body falls, at {spawned.Position}");
        test.AssertNoErrors();
    }

    /// <summary>
    /// The gate stays, so it gets an exit in all three cases. The box gets one only when its
    /// collider alone is disabled; once deactivated or destroyed it hears nothing more.
    /// </summary>
    [Theory]
    [InlineData("deactivate", new string[0])]
    [InlineData("destroy", new string[0])]
    [InlineData("disable collider", new[] { "exit gate gate" })]
    public void An_overlap_ends_for_the_side_that_stays_when_the_other_leaves(string how, string[] boxGetsAfter)
    {
        RigidBody box = null!;
        SceneObject gate = null!;
        var test = new TestScene(scene =>
        {
            gate = PhysicsObjects.Trigger(scene, "gate", Vector2.Zero, new Vector2(4f, 4f));
            box = PhysicsObjects.Box(scene, "box", Vector2.Zero);
            box.GravityScale = 0f;
        });
        test.RunFrames(5);
        Assert.Equal(["enter box crate"], gate.Contacts());
        // Taken before the box leaves. This is the log's live list, so it can be read without
        // looking up a component on a destroyed object, and it still shows events added later.
        var boxContacts = box.Contacts();

        switch (how)
        {
            case "deactivate":
                box.Owner.SetActive(false);
                break;
            case "destroy":
                test.Scene.Destroy(box.Owner);
                break;
            default:
                box.Owner.RequireComponent<BoxCollider>().Enabled = false;
                break;
        }
        test.RunFrames(5);

        Assert.Equal(["enter box crate", "exit box crate"], gate.Contacts());
        Assert.Equal(["enter gate gate", .. boxGetsAfter], boxContacts);
        test.AssertNoErrors();
    }

    [Fact]
    public void A_reactivated_body_comes_back_with_its_velocity_and_touches_again()
    {
        RigidBody box = null!;
        SceneObject gate = null!;
        var test = new TestScene(scene =>
        {
            gate = PhysicsObjects.Trigger(scene, "gate", new Vector2(3f, 0f), new Vector2(1f, 4f));
            box = PhysicsObjects.Box(scene, "box", Vector2.Zero);
            box.GravityScale = 0f;
            box.Velocity = new Vector2(2f, 0f);
        });
        // Thirty frames at 2 units a second bring the box to about X = 1. Its right edge is then
        // at 1.5, short of the gate's left edge at 2.5.
        test.RunFrames(30);
        var x = box.Position.X;
        box.Owner.SetActive(false);

        test.RunFrames(60);
        // Compared without a tolerance, since an inactive body must not move at all.
        Assert.Equal(x, box.Position.X);
        Assert.Empty(gate.Contacts());

        box.Owner.SetActive(true);
        test.RunFrames(60);
        // One more second at the kept velocity adds 2, to about X = 3, the gate's centre. The
        // overlap began on the way, at X = 2.
        Assert.Equal(x + 2f, box.Position.X, 0.05f);
        Assert.Equal(["enter box crate"], gate.Contacts());
    }

    [Fact]
    public void A_reload_empties_the_world_without_reporting_the_old_overlaps()
    {
        var loads = 0;
        var test = new TestScene(scene =>
        {
            loads++;
            PhysicsObjects.Trigger(scene, "gate", Vector2.Zero, new Vector2(4f, 4f));
            PhysicsObjects.Box(scene, "box", Vector2.Zero).GravityScale = 0f;
        });
        test.RunFrames(5);
        // Kept by reference, because after the reload test.Scene is the new scene. The old gate's
        // log must still hold just its enter, with no exit for the overlap that the reload cut
        // off.
        var oldGate = test.Scene.Require("gate");

        test.Host.Reload();
        test.RunFrames(5);

        Assert.Equal(2, loads);
        Assert.Equal(["enter box crate"], oldGate.Contacts());
        Assert.Equal(["enter box crate"], test.Scene.Require("gate").Contacts());
        test.AssertNoErrors();
    }

    [Fact]
    public void A_failing_contact_callback_is_logged_and_the_others_still_run()
    {
        RigidBody box = null!;
        var test = new TestScene(scene =>
        {
            PhysicsObjects.Ground(scene);
            box = PhysicsObjects.Box(scene, "box", new Vector2(0f, 2f));
            // PhysicsObjects.Box has already added one ContactLog, so in order of adding the
            // object holds a log, the component that throws, a second log and a disabled log.
            box.Owner.AddComponent<FailOnContact>();
            box.Owner.AddComponent<ContactLog>();
            box.Owner.AddComponent<ContactLog>().Enabled = false;
        });

        test.RunFrames(60);

        var error = Assert.Single(test.Log.Errors);
        // The logged error must name the callback, the component and the object. The exception's
        // own text is not checked.
        Assert.Contains("OnCollisionEnter of FailOnContact on \"box\"", error.Message, StringComparison.Ordinal);
        // Contacts() reads a single log, so all three are counted here: the enabled ones added
        // before and after the failing component get the collision, the disabled one gets nothing.
        var logs = box.Owner.Components.OfType<ContactLog>().Select(log => log.Events.Count);
        Assert.Equal([1, 1, 0], logs);
    }

    /// <summary>
    /// The pickup is created on top of the box inside FixedUpdate, so the two overlap from the
    /// outset. Pickup writes its flag into the event text, and "not started" would reveal a contact
    /// delivered before Start.
    /// </summary>
    [Fact]
    public void A_body_made_during_a_fixed_step_has_started_before_its_first_contact()
    {
        var test = new TestScene(scene =>
        {
            var box = PhysicsObjects.Box(scene, "box", Vector2.Zero);
            box.GravityScale = 0f;
            box.Owner.AddComponent<DropInFixedStep>();
        });

        test.RunFrames(3);

        var pickup = test.Scene.Require("pickup").RequireComponent<Pickup>();
        Assert.Equal(["collected by box, started"], pickup.Events);
        test.AssertNoErrors();
    }

    /// <summary>
    /// Destroys whatever its object lands on and creates a falling body at X = 5, clear of the box
    /// at X = 0.
    /// </summary>
    private sealed class SmashOnLanding : Component
    {
        protected internal override void OnCollisionEnter(Collision collision)
        {
            Scene.Destroy(collision.Other);
            var spawned = Scene.Create("spawned");
            spawned.Position = new Vector2(5f, 3f);
            spawned.AddComponent<RigidBody>();
            spawned.AddComponent<BoxCollider>();
        }
    }

    private sealed class DropInFixedStep : Component
    {
        /// <summary>
        /// Stops later fixed steps from dropping more, so the scene holds one "pickup" for the test
        /// to look up.
        /// </summary>
        private bool _dropped;

        protected internal override void FixedUpdate()
        {
            if (_dropped)
            {
                return;
            }
            _dropped = true;
            var pickup = Scene.Create("pickup");
            pickup.Position = Owner.Position;
            pickup.AddComponent<RigidBody>().GravityScale = 0f;
            pickup.AddComponent<CircleCollider>().IsTrigger = true;
            pickup.AddComponent<Pickup>();
        }
    }

    private sealed class Pickup : Component
    {
        private bool _started;

        public List<string> Events { get; } = [];

        protected internal override void Start() => _started = true;

        protected internal override void OnTriggerEnter(Collider other) =>
            Events.Add($"collected by {other.Owner.Name}, {(_started ? "started" : "not started")}");
    }

    private sealed class FailOnContact : Component
    {
        protected internal override void OnCollisionEnter(Collision collision) =>
            throw new InvalidOperationException("broken on purpose");
    }
}
