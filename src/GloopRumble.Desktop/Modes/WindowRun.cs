using GloopRumble.Desktop.Hosting;
using GloopRumble.Desktop.Input;
using GloopRumble.Desktop.Text;
using GloopRumble.Desktop.Window;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// The game in its window: each frame reads the pointer and keys, runs the scene for the real frame
/// time, draws it into the virtual frame and shows that letterboxed. With a screenshot file it draws
/// the asked number of frames, in steps of exactly 1/60 s so the picture repeats, writes it and exits.
/// </summary>
internal static class WindowRun
{
    public static int Run(RunContext run)
    {
        var startedAt = Environment.TickCount64;
        using var window = GameWindow.Open(run.Log);
        if (window is null)
        {
            return Launcher.FailureExitCode;
        }
        using var font = GameFont.Load(run.Log);
        using var frame = new VirtualFrame();
        var services = run.CreateServices(new AudioOutput());
        var host = run.CreateHost(services);
        var screenshot = run.Options.ScreenshotFile;
        var framesDrawn = 0;

        while (!GameWindow.CloseRequested && !services.App.QuitRequested)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                GameWindow.ToggleFullScreen();
            }
            var letterbox = GameWindow.Letterbox;
            PointerReader.Report(services.Pointer, letterbox);
            host.RunFrame(screenshot is null ? Raylib.GetFrameTime() : HeadlessRun.FrameTime);

            frame.Begin();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            frame.End();
            Raylib.BeginDrawing();
            frame.Present(letterbox);
            Raylib.EndDrawing();

            if (++framesDrawn == 1)
            {
                run.Log.Info($"First frame drawn {Environment.TickCount64 - startedAt} ms after the window was asked for");
            }
            if (screenshot is not null && framesDrawn >= run.Options.Frames)
            {
                return Screenshot.Write(frame, screenshot, run.Log);
            }
        }
        // Closing the window sends the game to the background first, as a phone would.
        host.Pause(true);
        return 0;
    }
}
