using System.Diagnostics;
using GloopRumble.Platform.Adverts;
using GloopRumble.Art.Sound;
using GloopRumble.Desktop.Audio;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Desktop.Services;
using GloopRumble.Desktop.Text;
using GloopRumble.Desktop.Window;
using GloopRumble.Engine;
using GloopRumble.Ui;
using Raylib_cs;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// The game in its window, in one of two modes on the same frames (<see cref="WindowFrames"/>): played,
/// each frame running for the real frame time until the window closes; or a screenshot, the asked number
/// of frames in steps of exactly 1/60 s so the picture repeats, then written to its file.
/// </summary>
internal static class WindowRun
{
    public static int Run(RunContext run)
    {
        using var sound = new RaylibAudio(run.Log, GameSounds.Instance.All);
        var services = run.CreateServices(sound);
        var starting = WindowStart.Begin(run, services);
        using var window = GameWindow.Open(run.Log);
        var start = starting.GetAwaiter().GetResult();
        using var outside = start.Outside;
        if (window is null)
        {
            return Launcher.FailureExitCode;
        }
        using var font = GameFont.Load(start.Glyphs, run.Log);
        using var frame = new VirtualFrame();
        using var renderer = new SceneRenderer(font, run.Log);
        renderer.Adopt(start.Sprites);
        var frames = new WindowFrames(run, start, services, sound, frame, renderer);
        var rate = new FrameRate(run);
        // For as long as the process lives: the display can go while the window is being closed, too.
        DisplayLoss.Closes(() =>
        {
            var midRun = !frames.Ended;
            if (midRun)
            {
                // Expected after a stop signal (the same Ctrl-C ended the virtual display); a fault otherwise.
                (run.Stop.Requested ? (Action<string>)run.Log.Info : run.Log.Warning)("The display went away: the game saves and ends");
                Closed(frames, rate);
                outside.Dispose();
            }
            Environment.Exit(Launcher.Ended(run, midRun ? Launcher.FailureExitCode : 0));
        });
        return run.Options.ScreenshotFile is { } file
            ? TakeScreenshot(run, frames, rate, file)
            : Play(run, frames, rate, renderer);
    }

    /// <summary>The game as it is played, with its start-up and health watched, until the window closes.</summary>
    private static int Play(RunContext run, WindowFrames frames, FrameRate rate, SceneRenderer renderer)
    {
        var startup = new StartupFrameWatch(run.Log);
        var health = new RunHealth(run.Log, () => renderer.TextureBytes, FrameFigures.Take);
        var background = new BackgroundWatch(frames.Host.Pause, DateTime.UtcNow);
        var pacer = new FramePacer(run.Settings, run.Log);
        var clock = new GameFrameClock();
        var turnBegan = Stopwatch.GetTimestamp();
        while (!frames.Closing)
        {
            background.FrameBegins(DateTime.UtcNow);
            var now = Stopwatch.GetTimestamp();
            var elapsed = Stopwatch.GetElapsedTime(turnBegan, now).TotalSeconds;
            turnBegan = now;
            var drawRate = pacer.Rate();
            frames.Step(clock.Due(elapsed, drawRate));
            if (drawRate == 0)
            {
                frames.ShowNothing((float)elapsed);
                FramePacer.Rest();
                continue;
            }
            frames.Show((float)elapsed, intoPicture: false);
            startup.FrameEnded();
            health.FrameEnded();
            StartUpGarbage.ReleaseAfter(frames.Drawn);
        }
        return Closed(frames, rate);
    }

    /// <summary>
    /// The asked frames at exactly 1/60 s each, with the asked window or advert up from the first frame
    /// (after the start-up frame, which may itself open a window: a new game's tutorial), then the picture.
    /// </summary>
    private static int TakeScreenshot(RunContext run, WindowFrames frames, FrameRate rate, string file)
    {
        while (!frames.Closing)
        {
            frames.Step(new GameFrames(1, HeadlessHost.FrameSeconds));
            if (frames.Drawn == 0)
            {
                SetUpPicture(run, frames);
            }
            // A screenshot is always the virtual screen's own 550 × 1070 pixels.
            frames.Show(HeadlessHost.FrameSeconds, intoPicture: true);
            if (frames.Drawn >= run.Options.Frames)
            {
                rate.Log(frames.Drawn);
                frames.End(toBackground: false);
                return Screenshot.Write(frames.Frame, file, run.Log);
            }
        }
        return Closed(frames, rate);
    }

    private static void SetUpPicture(RunContext run, WindowFrames frames)
    {
        if (run.Options.OpenWindow is { } opened)
        {
            if (frames.Host.Scene.Require(window_manager.ObjectName).RequireComponent<window_manager>().ShowOnly(opened) is { } cannot)
            {
                run.Log.Warning($"--open {opened}: {cannot}; the picture shows the game without it");
            }
        }
        if (run.Options.ShowAdvert)
        {
            frames.Outside.Adverts.Show(AdvertSettings.Placement);
        }
    }

    private static int Closed(WindowFrames frames, FrameRate rate)
    {
        rate.Log(frames.Drawn);
        // Closing the window sends the game to the background first, as a phone would.
        frames.End(toBackground: true);
        return 0;
    }

    /// <summary>The frame rate and the main thread's allocations over the whole run, logged as it ends.</summary>
    private sealed class FrameRate(RunContext run)
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private readonly long _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        public void Log(int frames)
        {
            var seconds = _clock.Elapsed.TotalSeconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore;
            run.Log.Info($"Drew {frames} frames in {seconds:0.0} s: {frames / Math.Max(seconds, 1e-9):0.0} frames a second, "
                + $"the main thread allocating {allocated / Math.Max(frames, 1)} bytes of managed memory a frame on average");
        }
    }
}
