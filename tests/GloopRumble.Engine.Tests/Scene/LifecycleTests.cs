/*
 * Pins down the order in which the engine calls components as objects load, run, hide, show and
 * are destroyed. A test builds a TestScene through a callback, steps it by frames and reads the
 * calls back from the log that Recorder writes. Hook runs test code in the middle of a frame, and
 * Faulty throws on demand. The journal is cumulative, so a test clears the log when it wants the
 * calls of one phase alone.
 */
namespace GloopRumble.Engine.Tests;

public sealed class LifecycleTests
{
    /// <summary>
    /// One frame of this length runs one FixedUpdate, which keeps the expected journals exact.
    /// </summary>
    private const float Step = Clock.DefaultFixedDeltaTime;

    [Fact]
    public void Loading_wakes_every_object_before_any_start_and_a_frame_runs_fixed_steps_before_updates()
    {
        var test = new TestScene(static scene =>
        {
            var a = scene.Create("a");
            a.AddComponent<Recorder>();
            scene.Create("a1", a).AddComponent<Recorder>();
            scene.Create("b").AddComponent<Recorder>();
        });

        // No frame has run yet, so Start is absent. Objects wake parent before child in tree
        // order, and each is enabled before the next one wakes.
        Assert.Equal(["a.Awake", "a.OnEnable", "a1.Awake", "a1.OnEnable", "b.Awake", "b.OnEnable"], Recorder.Journal(test));

        test.Log.Clear();
        // Twice the step makes two rounds of FixedUpdate but a single Update and LateUpdate.
        test.RunFrame(2 * Step);
        Assert.Equal(
        [
            "a.Start", "a1.Start", "b.Start",
            "a.FixedUpdate", "a1.FixedUpdate", "b.FixedUpdate",
            "a.FixedUpdate", "a1.FixedUpdate", "b.FixedUpdate",
            "a.Update", "a1.Update", "b.Update",
            "a.LateUpdate", "a1.LateUpdate", "b.LateUpdate",
        ], Recorder.Journal(test));

        test.Log.Clear();
        test.RunFrame(Step);
        Assert.DoesNotContain("a.Start", Recorder.Journal(test));
    }

    [Fact]
    public void A_component_added_during_an_update_wakes_at_once_and_starts_before_its_first_update()
    {
        var test = new TestScene(static scene =>
        {
            var spawner = scene.Create("spawner").AddComponent<Hook>();
            spawner.Updating = static hook =>
            {
                // The count is 2 during the second frame, so the object is created once, in the
                // midst of that frame's updates.
                if (hook.Clock.FrameCount == 2)
                {
                    hook.Scene.Create("late").AddComponent<Recorder>();
                }
            };
        });

        test.RunFrames(2, Step);
        // The new object gets no Start, Update or LateUpdate in the frame that created it.
        Assert.Equal(["Awake", "OnEnable"], Recorder.Journal(test, "late"));

        test.RunFrame(Step);
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], Recorder.Journal(test, "late"));
    }

    [Fact]
    public void An_inactive_object_wakes_on_first_activation_and_its_children_follow_the_parent()
    {
        // The builder fills this in while TestScene is constructed, so it is set by the time it is
        // used below.
        SceneObject parent = null!;
        var test = new TestScene(scene =>
        {
            parent = scene.Create("parent");
            parent.AddComponent<Recorder>();
            scene.Create("kid", parent).AddComponent<Recorder>();
            var sleeper = scene.Create("sleeper", parent);
            sleeper.AddComponent<Recorder>();
            // The sleeper is switched off itself as well as through its parent, so showing the
            // parent must not wake it.
            sleeper.SetActive(false);
            parent.SetActive(false);
        });
        test.RunFrames(3, Step);
        Assert.Empty(Recorder.Journal(test));

        parent.SetActive(true);
        // The calls come from within SetActive, before another frame runs.
        Assert.Equal(["parent.Awake", "parent.OnEnable", "kid.Awake", "kid.OnEnable"], Recorder.Journal(test));

        test.Log.Clear();
        test.RunFrame(Step);
        Assert.Equal(["Start", "FixedUpdate", "Update", "LateUpdate"], Recorder.Journal(test, "kid"));

        test.Log.Clear();
        parent.SetActive(false);
        test.RunFrame(Step);
        parent.SetActive(true);
        test.RunFrame(Step);
        // The hidden frame adds nothing between OnDisable and OnEnable, and coming back repeats
        // neither Awake nor Start.
        Assert.Equal(["OnDisable", "OnEnable", "FixedUpdate", "Update", "LateUpdate"], Recorder.Journal(test, "kid"));
        Assert.Empty(Recorder.Journal(test, "sleeper"));
        Assert.False(parent.Find("sleeper")!.ActiveInHierarchy);
    }

    [Fact]
    public void An_object_that_hides_itself_while_waking_wakes_its_other_components_only_when_shown()
    {
        var test = new TestScene(static scene =>
        {
            var window = scene.Create("window");
            // The hook is added before the recorder and so wakes first; the object is already
            // hidden when the recorder's turn comes.
            window.AddComponent<Hook>().Awaking = static hook => hook.Owner.SetActive(false);
            window.AddComponent<Recorder>();
        });
        test.RunFrame(Step);
        Assert.Empty(Recorder.Journal(test));

        // The hook's Awake does not run again, or it would hide the window once more and the
        // recorder would get no updates.
        test.Scene.Require("window").SetActive(true);
        test.RunFrame(Step);
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], Recorder.Journal(test, "window"));
    }

    [Fact]
    public void A_disabled_component_wakes_but_gets_no_enable_start_or_update_until_enabled()
    {
        Recorder recorder = null!;
        var test = new TestScene(scene =>
        {
            recorder = scene.Create("quiet").AddComponent<Recorder>();
            recorder.Enabled = false;
        });
        test.RunFrames(2, Step);
        Assert.Equal(["Awake"], Recorder.Journal(test, "quiet"));

        recorder.Enabled = true;
        test.RunFrame(Step);
        // The log was not cleared, so this Awake is the one from loading, not a second one.
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], Recorder.Journal(test, "quiet"));
    }

    [Fact]
    public void A_destroyed_object_stays_reachable_until_the_frame_ends_then_goes_with_its_children()
    {
        SceneObject doomed = null!;
        var seenDuringFrame = new List<string>();
        var test = new TestScene(scene =>
        {
            doomed = scene.Create("doomed");
            doomed.AddComponent<Recorder>();
            scene.Create("child", doomed).AddComponent<Recorder>();
            // The killer comes after doomed and its child in tree order, so both have had their
            // Update when it destroys them; the witness comes later and shows that the frame goes
            // on.
            var killer = scene.Create("killer").AddComponent<Hook>();
            scene.Create("witness").AddComponent<Recorder>();
            killer.Updating = hook =>
            {
                if (hook.Clock.FrameCount != 2)
                {
                    return;
                }
                hook.Scene.Destroy(doomed);
                // These are noted within the update, as the state differs once the frame is over.
                seenDuringFrame.Add($"child count {doomed.ChildCount}");
                seenDuringFrame.Add($"root {hook.Scene.Roots.Contains(doomed)}");
                seenDuringFrame.Add($"find doomed {hook.Scene.Find("doomed") is not null}");
                seenDuringFrame.Add($"find child {hook.Scene.Find("doomed/child") is not null}");
            };
        });
        // The first frame gets Start out of the way, so the journal below holds only the second.
        test.RunFrame(Step);
        test.Log.Clear();

        test.RunFrame(Step);

        // Destroyed objects keep their place in the tree until the frame ends, yet lookups pass
        // them over at once.
        Assert.Equal(["child count 1", "root True", "find doomed False", "find child False"], seenDuringFrame);
        var journal = Recorder.Journal(test);
        var lastLateUpdate = journal.LastIndexOf("witness.LateUpdate");
        // LastIndexOf gives -1 when nothing is found, which would slip under any index, hence the
        // first check.
        Assert.True(lastLateUpdate >= 0 && lastLateUpdate < journal.IndexOf("doomed.OnDestroy"), string.Join(", ", journal));
        // No LateUpdate: once destroyed, an object gets no more per-frame calls, only its
        // teardown.
        Assert.Equal(["FixedUpdate", "Update", "OnDisable", "OnDestroy"], Recorder.Journal(test, "doomed"));
        Assert.Equal(["FixedUpdate", "Update", "OnDisable", "OnDestroy"], Recorder.Journal(test, "child"));
        Assert.DoesNotContain(doomed, test.Scene.Roots);
        // The "or" belongs to the pattern after "is", so doomed must be destroyed in either case.
        Assert.True(doomed.IsDestroyed && doomed.Find("child") is null or { IsDestroyed: true });

        test.Log.Clear();
        test.RunFrame(Step);
        Assert.Empty(Recorder.Journal(test, "doomed"));
        Assert.Empty(Recorder.Journal(test, "child"));
    }

    [Theory]
    [InlineData(nameof(Component.Awake))]
    [InlineData(nameof(Component.OnEnable))]
    [InlineData(nameof(Component.Start))]
    [InlineData(nameof(Component.FixedUpdate))]
    [InlineData(nameof(Component.Update))]
    [InlineData(nameof(Component.LateUpdate))]
    [InlineData(nameof(Component.OnApplicationPause))]
    [InlineData(nameof(Component.OnDisable))]
    [InlineData(nameof(Component.OnDestroy))]
    public void A_callback_that_throws_is_logged_with_its_object_and_component_and_the_others_still_run(string callback)
    {
        var test = new TestScene(scene =>
        {
            // The parent is there so that the log must show the full path, "holder/bad", and not
            // just the name.
            var bad = scene.Create("bad", scene.Create("holder"));
            bad.AddComponent<Faulty>().FailIn = callback;
            // Added after Faulty on the same object, to show that a failure does not cut off the
            // components behind it.
            bad.AddComponent<Recorder>();
            scene.Create("good").AddComponent<Recorder>();
        });
        test.RunFrames(2, Step);
        test.Host.Pause(true);
        test.Scene.Destroy(test.Scene.Require("holder"));
        test.Scene.Destroy(test.Scene.Require("good"));
        // Destruction is carried out at the end of a frame, so without this one OnDisable and
        // OnDestroy would not be reached.
        test.RunFrame(Step);

        // Per-frame callbacks fail once per frame; each failure is its own line.
        Assert.NotEmpty(test.Log.Errors);
        // Assert.All passes on an empty list, so the check above that there are errors is needed.
        Assert.All(test.Log.Errors, static line => Assert.Matches("^\\w+ of Faulty on \"holder/bad\" failed: .*went wrong on purpose", line.Message));
        Assert.All(test.Log.Errors, line => Assert.StartsWith(callback + " ", line.Message, StringComparison.Ordinal));
        string[] everyCallback = ["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "OnApplicationPause", "OnDisable", "OnDestroy"];
        // Distinct folds the repeats from several frames and keeps the order in which the
        // callbacks first came.
        Assert.Equal(everyCallback, Recorder.Journal(test, "bad").Distinct());
        Assert.Equal(everyCallback, Recorder.Journal(test, "good").Distinct());
    }
}
