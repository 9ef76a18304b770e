using System.Diagnostics;
using GloopRumble.Art.Sound;
using GloopRumble.Desktop.Audio;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Desktop.Input;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Desktop.Services;
using GloopRumble.Desktop.Text;
using GloopRumble.Desktop.Window;
using GloopRumble.Ui;
using Raylib_cs;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// The game in its window: each frame reads the pointer and keys, runs the scene for the real frame
/// time, draws it into the virtual frame and shows that letterboxed. With a screenshot file it draws
/// the asked number of frames, in steps of exactly 1/60 s so the picture repeats, writes it and exits.
/// </summary>
internal static class WindowRun
{
    /// <summary>
    /// The first frames carry the scene's set-up (the first frame and the components' first update);
    /// the sound device opens after them, so neither probing for it nor the renders it starts on other
    /// cores compete with that work.
    /// </summary>
    private const int SetUpFrames = 2;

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
        var host = start.Host;
        var panel = start.AdvertPanel;
        var gate = new ModalGate(services, panel.Services);
        var controls = new ControlReader(run.Controls, RaylibInputDevices.Instance);
        var screenshot = run.Options.ScreenshotFile;
        var framesDrawn = 0;
        var clock = Stopwatch.StartNew();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var startup = new StartupFrameWatch(run.Log);
        var health = new RunHealth(run.Log, () => renderer.TextureBytes);
        var background = new BackgroundWatch(host.Pause, DateTime.UtcNow);

        while (!GameWindow.CloseRequested && !services.App.QuitRequested)
        {
            background.FrameBegins(DateTime.UtcNow, GameWindow.Minimised);
            var letterbox = GameWindow.Letterbox;
            gate.BeginFrame(panel.IsUp);
            PointerReader.Report(gate.Pointer, letterbox);
            if (controls.Report(gate.ReportKey))
            {
                GameWindow.ToggleFullScreen();
            }
            var frameTime = screenshot is null ? Raylib.GetFrameTime() : HeadlessRun.FrameTime;
            host.RunFrame(frameTime);
            outside.Advance(frameTime);
            if (framesDrawn == 0)
            {
                // After the start-up frame, which may itself open a window (a new game's tutorial).
                if (run.Options.OpenWindow is { } opened)
                {
                    host.Scene.Require(window_manager.ObjectName).RequireComponent<window_manager>().show_only(opened);
                }
                if (run.Options.ShowAdvert)
                {
                    outside.Adverts.Show(AdvertSettings.Placement);
                }
            }
            panel.RunFrame(frameTime);
            sound.Update();

            // A screenshot is always the virtual screen's own 550 × 1070 pixels.
            var density = screenshot is null ? VirtualFrame.DensityFor(letterbox.Scale) : 1f;
            frame.Begin(density);
            renderer.Draw(host.Scene, density);
            if (panel.IsUp)
            {
                renderer.DrawOver(panel.Scene);
            }
            frame.End();
            Raylib.BeginDrawing();
            frame.Present(letterbox);
            Raylib.EndDrawing();

            if (++framesDrawn == 1)
            {
                var sinceStart = DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime();
                run.Log.Info($"First frame drawn {sinceStart.TotalMilliseconds:0} ms after the program started");
            }
            if (framesDrawn == SetUpFrames)
            {
                outside.StartBackgroundWork();
                if (screenshot is null)
                {
                    // A picture needs no sound; only a game being played opens the device.
                    sound.Open();
                }
            }
            startup.FrameEnded();
            health.FrameEnded();
            if (screenshot is not null && framesDrawn >= run.Options.Frames)
            {
                LogFrameRate(run, framesDrawn, clock, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
                return Screenshot.Write(frame, screenshot, run.Log);
            }
        }
        LogFrameRate(run, framesDrawn, clock, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        // Closing the window sends the game to the background first, as a phone would.
        host.Pause(true);
        return 0;
    }

    private static void LogFrameRate(RunContext run, int frames, Stopwatch clock, long allocated) =>
        run.Log.Info($"Drew {frames} frames in {clock.Elapsed.TotalSeconds:0.0} s: {frames / Math.Max(clock.Elapsed.TotalSeconds, 1e-9):0.0} "
            + $"frames a second, the main thread allocating {allocated / Math.Max(frames, 1)} bytes of managed memory a frame on average");
}
