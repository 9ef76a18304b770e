/*
 * Checks the host that runs a game scene without a window: presses, held pointers and keys, label
 * reading, timed runs, error handling and the data folder. Most tests build the same small strip
 * of buttons, act through the host, and then compare the frames run and the pointer lines in its
 * log. Time moves only when the host runs frames, which a press does by itself and a held pointer
 * or key leaves to the test. A host owns resources, so each test disposes of it, either with a
 * using or by hand where the disposal is what is being checked.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests;

public sealed class HeadlessHostTests
{
    // A strip of buttons on the HUD, one of them under a curtain on the top layer:
    //   play (0..100)  locked (100..200)  hidden (200..300)  covered (300..400)  restart (400..500)
    private static void Build(Scene scene)
    {
        // The timeout test looks for this line, to prove that a failure message carries the log.
        scene.Log.Info("tiny scene built");
        var hud = Ui.Canvas(scene, "hud");
        Ui.Button(scene, "play", hud, 0, 0, 100, 100);
        Ui.Button(scene, "locked", hud, 100, 0, 100, 100).Interactable = false;
        Ui.Button(scene, "hidden", hud, 200, 0, 100, 100).Owner.SetActive(false);
        Ui.Button(scene, "covered", hud, 300, 0, 100, 100);
        Ui.Button(scene, "restart", hud, 400, 0, 100, 100).OnClick.AddListener(scene.RequestReload);
        // Lies exactly over "covered" on a higher layer, so a press aimed there would land on the
        // curtain instead.
        Ui.Box(scene, "curtain", Ui.Canvas(scene, "windows", SortingLayers.Top), 300, 0, 100, 100);
        var score = scene.Create("score", hud);
        score.AddComponent<RectLayout>();
        // Carries markup on purpose: the label test expects the raw text back, tags included.
        score.AddComponent<Label>().Text = "<color=#ff0000>12</color> gold";
    }

    /// <summary>
    /// Throws in each Update, so a host logs one error per frame: three frames give three errors.
    /// </summary>
    private static void FailingEveryUpdate(Scene scene) =>
        scene.Create("bad").AddComponent<Faulty>().FailIn = nameof(Component.Update);

    /// <summary>
    /// Reads the pointer events back out of the host's log in the order they were logged, dropping
    /// other lines such as the one Build writes.
    /// </summary>
    private static List<string> Pointer(HeadlessHost host) =>
        [.. host.Log.Lines.Select(static l => l.Message).Where(static m => m.StartsWith("pointer ", StringComparison.Ordinal))];

    [Fact]
    public void A_press_goes_down_for_one_frame_and_up_the_next_through_the_pointer_dispatch()
    {
        using var host = new HeadlessHost(Build);

        // Runs two frames by itself, one with the pointer down and one with it up, which is why no
        // RunFrames follows.
        host.Press("play");

        Assert.Equal(["pointer play.Enter", "pointer play.Down", "pointer play.Up", "pointer play.Click"], Pointer(host));
        Assert.Equal(2, host.FramesRun);
        host.ThrowIfErrors();
    }

    /// <summary>
    /// Each row pairs a path with the reason expected for it. A bare name such as "locked" is found
    /// too, and the reason then gives the full path, "hud/locked".
    /// </summary>
    [Theory]
    [InlineData("hud/hidden", "\"hud/hidden\" is inactive")]
    [InlineData("locked", "\"hud/locked\" is a button that is not interactable")]
    [InlineData("covered", "would reach \"windows/curtain\"")]
    [InlineData("hud/nothing", "the scene has no such object")]
    public void A_press_that_no_player_could_make_is_refused_with_the_reason(string path, string reason)
    {
        using var host = new HeadlessHost(Build);

        var refusal = Assert.Throws<InvalidOperationException>(() => host.Press(path));

        Assert.StartsWith($"Cannot press \"{path}\": ", refusal.Message, StringComparison.Ordinal);
        Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
        // The refusal comes before any frame runs, so a failed press leaves the game time and the
        // pointer log untouched.
        Assert.Equal(0, host.FramesRun);
        Assert.Empty(Pointer(host));
    }

    [Fact]
    public void A_held_pointer_presses_until_it_is_released_and_meanwhile_refuses_a_press()
    {
        using var host = new HeadlessHost(Build);

        // The point (50, 50) is inside "play", which spans 0 to 100.
        host.HoldPointer(new Vector2(50, 50));
        // Three frames with the pointer held still give a single Enter and Down: holding does not
        // repeat the press.
        host.RunFrames(3);
        Assert.Equal(["pointer play.Enter", "pointer play.Down"], Pointer(host));
        Assert.Contains("already held at (50, 50)", Assert.Throws<InvalidOperationException>(() => host.Press("play")).Message, StringComparison.Ordinal);

        host.ReleasePointer();
        host.RunFrames(1);
        Assert.Equal(["pointer play.Enter", "pointer play.Down", "pointer play.Up", "pointer play.Click"], Pointer(host));
    }

    [Fact]
    public void The_live_scene_is_the_new_one_after_a_reload()
    {
        using var host = new HeadlessHost(Build);
        // Taken before the press, because host.Scene gives the new scene once the reload is done.
        var first = host.Scene;

        host.Press("restart");

        Assert.NotSame(first, host.Scene);
        Assert.Equal(2, host.SceneHost.LoadCount);
        // The new scene's clock starts at zero, while FramesRun goes on counting across scenes:
        // two frames for "restart" and two for "play" make 4.
        Assert.Equal(0, host.Scene.Clock.FrameCount);
        host.Press("play");
        Assert.Equal(4, host.FramesRun);
    }

    [Fact]
    public void A_held_key_is_pressed_in_the_first_frame_and_held_until_released()
    {
        var seen = new List<string>();
        // The hook adds one entry per frame, the pressed flag first and the held flag second, so
        // three frames give three entries.
        using var host = new HeadlessHost(scene =>
            scene.Create("keys").AddComponent<Hook>().Updating = hook =>
                seen.Add($"{hook.Scene.Keyboard.WasPressed(Key.AutoPlay)} {hook.Scene.Keyboard.IsHeld(Key.AutoPlay)}"));

        host.HoldKey(Key.AutoPlay);
        host.RunFrames(2);
        host.ReleaseKey(Key.AutoPlay);
        host.RunFrames(1);

        Assert.Equal(["True True", "False True", "False False"], seen);
    }

    [Fact]
    public void Labels_are_read_by_path_and_a_missing_one_is_named()
    {
        using var host = new HeadlessHost(Build);

        Assert.Equal("<color=#ff0000>12</color> gold", host.LabelText("hud/score"));
        Assert.Contains("\"hud/nothing\"", Assert.Throws<InvalidOperationException>(() => host.LabelText("hud/nothing")).Message, StringComparison.Ordinal);
        // The object exists here but has no label, which is reported differently from a path that
        // leads nowhere.
        var notALabel = Assert.Throws<InvalidOperationException>(() => host.LabelText("play")).Message;
        Assert.Equal("No label at \"play\": the object has no Label or TextMesh", notALabel);
    }

    [Fact]
    public void Seconds_are_run_as_whole_frames_of_a_sixtieth_in_the_fixed_step_rhythm()
    {
        using var host = new HeadlessHost(Build);

        host.RunSeconds(0.5);
        Assert.Equal(30, host.FramesRun);
        // Together with the first half second this makes 10 seconds: 600 frames at 60 a second,
        // but 500 fixed steps, which is 50 a second or five steps for every six frames.
        host.RunSeconds(9.5);

        Assert.Equal(600, host.Scene.Clock.FrameCount);
        Assert.Equal(500, host.Scene.Clock.FixedStepCount);
    }

    [Fact]
    public void Running_until_a_condition_stops_as_soon_as_it_holds()
    {
        using var host = new HeadlessHost(Build);

        // A quarter second is reached at frame 15 (15 / 60 = 0.25), well short of the one-second
        // limit.
        host.RunUntil(() => host.Scene.Clock.TimeSinceLoad >= 0.25, 1f, "a quarter second");

        Assert.Equal(15, host.FramesRun);
    }

    [Fact]
    public void Running_until_a_condition_that_never_holds_fails_saying_what_how_long_and_what_was_logged()
    {
        using var host = new HeadlessHost(Build);

        // The limit is game time, not real time: 2 seconds are 120 frames, however fast they run.
        var failure = Assert.Throws<TimeoutException>(() => host.RunUntil(static () => false, 2f, "the boss to appear"));

        Assert.StartsWith("Waited 2 s of game time for the boss to appear, but it did not happen (scene time 2 s, frame 120)", failure.Message, StringComparison.Ordinal);
        Assert.Contains("[Info] tiny scene built", failure.Message, StringComparison.Ordinal);
        Assert.Equal(120, host.FramesRun);
    }

    [Fact]
    public void Logged_errors_fail_the_run_when_asked_and_are_kept_either_way()
    {
        using var lenient = new HeadlessHost(FailingEveryUpdate);
        using var strict = new HeadlessHost(FailingEveryUpdate) { FailOnErrors = true };

        // Without FailOnErrors the run completes and the errors wait in the log until
        // ThrowIfErrors is called; with it, the run stops at the end of frame 1, before the other
        // two frames.
        lenient.RunFrames(3);
        var failure = Assert.Throws<InvalidOperationException>(() => strict.RunFrames(3));

        Assert.Equal(3, lenient.Log.Errors.Count);
        Assert.Contains("Update of Faulty on \"bad\" failed", Assert.Throws<InvalidOperationException>(lenient.ThrowIfErrors).Message, StringComparison.Ordinal);
        Assert.StartsWith("The game logged 1 error(s) by frame 1:", failure.Message, StringComparison.Ordinal);
        Assert.Equal(1, strict.FramesRun);
    }

    [Fact]
    public void Each_host_has_its_own_data_folder_which_goes_when_it_is_disposed()
    {
        var first = new HeadlessHost(Build);
        var second = new HeadlessHost(Build);
        // Shows that the folders are separate, and leaves the first one non-empty, so disposal has
        // to remove its contents as well.
        File.WriteAllText(Path.Combine(first.App.DataFolder, "settings.json"), "{}");

        Assert.NotEqual(first.App.DataFolder, second.App.DataFolder);
        Assert.False(File.Exists(Path.Combine(second.App.DataFolder, "settings.json")));

        // Disposed by hand rather than with a using, since the checks below need the hosts already
        // gone.
        first.Dispose();
        second.Dispose();
        Assert.False(Directory.Exists(first.App.DataFolder));
        Assert.False(Directory.Exists(second.App.DataFolder));
    }

    [Fact]
    public void A_data_folder_given_to_the_host_is_used_and_kept()
    {
        var folder = Directory.CreateTempSubdirectory("gloop-host-test-").FullName;
        try
        {
            // The inner block disposes the host before the folder is looked for again; checked
            // inside it, the folder's survival would prove nothing.
            using (var host = new HeadlessHost(Build, dataFolder: folder))
            {
                Assert.Equal(folder, host.App.DataFolder);
            }
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            // The host leaves a folder it was given, so the test that made it has to remove it,
            // even when an assertion fails.
            Directory.Delete(folder, recursive: true);
        }
    }
}
