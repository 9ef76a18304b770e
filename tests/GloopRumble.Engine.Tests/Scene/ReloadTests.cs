/*
 * Checks that a reload requested in mid-frame waits for the frame's end, tears the old tree down
 * and then runs the builder again for a new scene. The test keeps hold of the old scene, object
 * and ticker to compare them with the new ones.
 */
namespace GloopRumble.Engine.Tests;

public sealed class ReloadTests
{
    private sealed class Ticker : Component
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }

    [Fact]
    public void A_reload_asked_for_during_a_frame_rebuilds_the_tree_once_the_frame_ends()
    {
        // Lives outside the builder, so it survives the reload; the new scene reaches frame 3 too
        // and would otherwise reload again.
        var reloadsAsked = 0;
        var test = new TestScene(scene =>
        {
            scene.Log.Info("building");
            var world = scene.Create("world");
            world.AddComponent<Recorder>();
            world.AddComponent<Ticker>();
            var rebirth = scene.Create("rebirth").AddComponent<Hook>();
            rebirth.Updating = hook =>
            {
                if (hook.Clock.FrameCount == 3 && reloadsAsked++ == 0)
                {
                    hook.Scene.RequestReload();
                }
            };
        });
        var old = test.Scene;
        var oldWorld = old.Require("world");
        var oldTicker = oldWorld.RequireComponent<Ticker>();
        oldTicker.InvokeRepeating(oldTicker.Tick, 0f, 0.01f);
        test.RunFrames(2);
        var ticksBeforeReload = oldTicker.Ticks;
        test.Log.Clear();

        test.RunFrame();

        Assert.NotSame(old, test.Scene);
        Assert.Equal(2, test.Host.LoadCount);
        Assert.Equal(0, test.Scene.Clock.FrameCount);
        // The old world finishes its frame before teardown, and the new one has no Start because
        // it has not run a frame.
        Assert.Equal(
            ["world.FixedUpdate", "world.Update", "world.LateUpdate", "world.OnDisable", "world.OnDestroy", "world.Awake", "world.OnEnable"],
            Recorder.Journal(test));
        var building = test.Log.Lines.Select(static l => l.Message).ToList();
        Assert.True(building.IndexOf("called world.OnDestroy") < building.IndexOf("building"), string.Join(", ", building));
        Assert.True(oldWorld.IsDestroyed);
        Assert.NotSame(oldWorld, test.Scene.Require("world"));
        Assert.Empty(old.Roots);

        test.RunFrames(10);
        // The one extra tick fell in the reload's own frame; ten more frames add none, so the
        // repeat ended with its object.
        Assert.Equal(ticksBeforeReload + 1, oldTicker.Ticks);
        Assert.Equal(2, test.Host.LoadCount);
    }
}
