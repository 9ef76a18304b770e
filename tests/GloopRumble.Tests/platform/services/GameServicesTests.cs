/*
 * Starts a headless game with hand-driven fakes for time, adverts and settings, and checks that
 * components in the scene reach those same objects through GameServices.Of. Small probe
 * components, attached to an object of the running scene, stand in for game code and record what
 * they receive. A test attaches a probe, drives a fake, runs frames where the game needs them, and
 * reads the probe. Reloading the scene replaces the components but not the services, which several
 * tests rely on.
 */
using System.Collections;
using GloopRumble.Ads;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Platform.Adverts;
using GloopRumble.Platform.Time;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Core;

namespace GloopRumble.Tests.Platform.Services;

/// <summary>The services handed to the scene builder reach the components of every load of the scene.</summary>
public sealed class GameServicesTests : IDisposable
{
    /// <summary>
    /// Only compared with what the fake was asked for; the fake queues the request and contacts
    /// nothing.
    /// </summary>
    private static readonly Uri TimeServer = new("http://127.0.0.1:9/gloop_rumble/time.php");

    private readonly FakeTimeSource _time = new();
    private readonly FakeAdvertService _adverts = new();
    private readonly FakeSettingsStore _settings = new();
    private readonly HeadlessHost _host;

    public GameServicesTests()
    {
        // The fakes stay in fields so that a test can drive and inspect the very objects the scene
        // uses.
        var services = GameServices.Offline() with { Time = _time, Adverts = _adverts, Settings = _settings };
        _host = TestGame.Start(services: services, failOnErrors: true);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_time_answer_from_another_thread_resumes_the_asking_routine_on_the_main_thread()
    {
        var probe = Attach<TimeProbe>();
        // The probe asks from its Start, so frames have to run before a request is waiting to be
        // answered.
        _host.RunUntil(() => _time.Pending == 1, 1, "the time request");
        Assert.Equal([TimeServer], _time.Asked);

        var server = new Thread(() => _time.Answer(200, "2025-03-04-05-06-07"));
        server.Start();
        // Joining first means the answer is already set when frames run again, so the routine's
        // resumption depends on the frames alone.
        server.Join();
        _host.RunUntil(() => probe.Reply is not null, 1, "the routine to resume");

        Assert.Equal("2025-03-04-05-06-07", probe.Reply!.Body);
        // The test never awaits, so it is still on the thread that drives the frames, and the
        // routine must have resumed there and not on the server thread.
        Assert.Equal(Environment.CurrentManagedThreadId, probe.ResumedOn);
    }

    [Fact]
    public void A_network_failure_reaches_the_routine_as_an_error_text_not_an_exception()
    {
        var probe = Attach<TimeProbe>();
        _host.RunUntil(() => _time.Pending == 1, 1, "the time request");

        // The fake completes the task with a failure reply instead of faulting it, so reading
        // Result in the routine does not throw.
        _time.Fail("connection refused");
        _host.RunUntil(() => probe.Reply is not null, 1, "the routine to resume");

        Assert.Equal(("connection refused", 0, ""), (probe.Reply!.NetworkError, probe.Reply.StatusCode, probe.Reply.Body));
    }

    [Fact]
    public void Advert_events_reach_a_listener_in_the_scene_and_a_reload_leaves_only_the_new_scenes_listener()
    {
        var first = Attach<AdvertProbe>();
        // No frame has run since the probe was attached: it must already have registered in Awake
        // while it was being added.
        _adverts.RaiseReady("rewardedVideo");
        _adverts.RaiseFinished("rewardedVideo", ShowResult.Skipped);
        Assert.Equal(["ready rewardedVideo", "finished rewardedVideo Skipped"], first.Heard);

        _host.Scene.RequestReload();
        // The reload is only requested above; this frame carries it out, and a probe attached
        // earlier would belong to the old scene.
        _host.RunFrames(1);
        var second = Attach<AdvertProbe>();
        _adverts.RaiseError("no fill");

        // The new scene's own advert controller listens beside the probe; nothing of the old scene does.
        Assert.Equal([typeof(RewardedAdsButton), typeof(AdvertProbe)], _adverts.Listeners.Select(static listener => listener.GetType()));
        // The type check above would also pass with the old probe in this place, so identity is
        // checked as well.
        Assert.Same(second, _adverts.Listeners[1]);
        Assert.Equal(["error no fill"], second.Heard);
    }

    [Fact]
    public void The_services_outlive_a_reload_so_a_setting_changed_in_one_play_through_is_read_in_the_next()
    {
        var before = GameServices.Of(_host.Scene);
        before.Settings.SetBool("music", false);

        _host.Scene.RequestReload();
        _host.RunFrames(1);

        Assert.Same(before, GameServices.Of(_host.Scene));
        Assert.False(GameServices.Of(_host.Scene).Settings.GetBool("music"));
        // One entry means that the reload wrote no setting of its own.
        Assert.Equal(["music"], _settings.Written);
    }

    [Fact]
    public void The_save_store_writes_through_the_file_system_of_the_run()
    {
        // Disposal runs in reverse order of declaration, so the host is gone before its folder is
        // deleted.
        using var data = new TempDataFolder();
        var full = new FaultyFileSystem(diskSpace: 0);
        var services = GameServices.Offline() with { Files = full };
        using var host = TestGame.Start(data.Path, services: services);

        // A full disk shows as a false result, not an exception, and leaves no save to read.
        Assert.False(host.SaveStore().save_game());

        Assert.Single(host.Logged(LogLevel.Error, "Saving to"));
        Assert.Null(TestGame.ReadSave(data.Path));
    }

    /// <summary>
    /// Looks up the current scene on each call, so after a reload the component lands in the new
    /// one.
    /// </summary>
    private T Attach<T>() where T : Component, new() => _host.Scene.Require("world_monitor").AddComponent<T>();

    private sealed class TimeProbe : Component
    {
        public TimeReply? Reply { get; private set; }

        public int ResumedOn { get; private set; }

        protected override void Start() => StartRoutine(Ask());

        private IEnumerator Ask()
        {
            var reply = GameServices.Of(Scene).Time.Request(TimeServer);
            // Yields until the task is complete, so Result below does not block the frame.
            yield return Wait.ForTask(reply);
            ResumedOn = Environment.CurrentManagedThreadId;
            // Set last, because the tests wait for Reply and then read ResumedOn.
            Reply = reply.Result;
        }
    }

    private sealed class AdvertProbe : Component, IAdvertListener
    {
        public List<string> Heard { get; } = [];

        public void OnAdvertReady(string placementId) => Heard.Add($"ready {placementId}");

        public void OnAdvertStarted(string placementId) => Heard.Add($"started {placementId}");

        public void OnAdvertFinished(string placementId, ShowResult result) => Heard.Add($"finished {placementId} {result}");

        public void OnAdvertError(string message) => Heard.Add($"error {message}");

        private IAdvertService _service = null!;

        protected override void Awake()
        {
            _service = GameServices.Of(Scene).Adverts;
            _service.AddListener(this);
        }

        /// <summary>
        /// The service outlives the scene, so without this it would go on calling a probe whose
        /// scene is gone.
        /// </summary>
        protected override void OnDestroy() => _service.RemoveListener(this);
    }
}
