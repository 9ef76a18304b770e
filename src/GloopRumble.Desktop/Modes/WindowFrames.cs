using System.Diagnostics;
using GloopRumble.Desktop.Audio;
using GloopRumble.Desktop.Hosting;
using GloopRumble.Desktop.Input;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Desktop.Services;
using GloopRumble.Desktop.Window;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// One frame of the window, in the two halves every run mode shares: <see cref="Step"/> reads the
/// pointer and keys and runs the game, <see cref="Show"/> runs the advert panel and the sound and draws
/// the picture. Between them a mode may change the scene before it is drawn. The start-up work that
/// waits for the first frames (the background work, the sound device) is done here as they pass.
/// </summary>
internal sealed class WindowFrames(RunContext run, WindowStart start, SceneServices services, RaylibAudio sound,
    VirtualFrame frame, SceneRenderer renderer)
{
    /// <summary>
    /// The first frames carry the scene's set-up (the first frame and the components' first update);
    /// the sound device opens after them, so neither probing for it nor the renders it starts on other
    /// cores compete with that work.
    /// </summary>
    public const int SetUpFrames = 2;

    private readonly ModalGate _gate = new(services, start.AdvertPanel.Services);
    private readonly ControlReader _controls = new(run.Controls, RaylibInputDevices.Instance);
    private Letterbox _letterbox;

    public SceneHost Host => start.Host;

    public DesktopServices Outside => start.Outside;

    public VirtualFrame Frame => frame;

    /// <summary>Frames drawn so far.</summary>
    public int Drawn { get; private set; }

    /// <summary>Whether the window was closed, the game asked to quit or a signal asked the program to stop.</summary>
    public bool Closing => GameWindow.CloseRequested || services.App.QuitRequested || run.Stop.Requested;

    /// <summary>Whether the run is over: no more frames, and the game sent to the background if it was to be.</summary>
    public bool Ended { get; private set; }

    /// <summary>Ends the run; <paramref name="toBackground"/> sends the game to the background, which saves.</summary>
    public void End(bool toBackground)
    {
        Ended = true;
        if (toBackground)
        {
            start.Host.Pause(true);
        }
    }

    /// <summary>The window's letterbox as this frame began.</summary>
    public Letterbox Letterbox => _letterbox;

    /// <summary>The player's input, then the game's frames and the outside services' share of them.</summary>
    public void Step(GameFrames due)
    {
        _letterbox = GameWindow.Letterbox;
        _gate.BeginFrame(start.AdvertPanel.IsUp);
        PointerReader.Report(_gate.Pointer, _letterbox);
        if (_controls.Report(_gate.ReportKey))
        {
            GameWindow.ToggleFullScreen();
        }
        for (var i = 0; i < due.Count; i++)
        {
            start.Host.RunFrame(due.Length);
            start.Outside.Advance(due.Length);
        }
    }

    /// <summary>A turn of a window that draws nothing: the advert panel's frame and the sound go on.</summary>
    public void ShowNothing(float frameTime)
    {
        start.AdvertPanel.RunFrame(frameTime);
        sound.Update();
    }

    /// <summary>
    /// The advert panel's frame, the sound, and the picture: straight into the window, or into the
    /// picture of the virtual screen's own pixels that a screenshot writes out, and shown from there.
    /// </summary>
    public void Show(float frameTime, bool intoPicture)
    {
        var panel = start.AdvertPanel;
        panel.RunFrame(frameTime);
        sound.Update();
        if (intoPicture)
        {
            frame.BeginInPicture();
        }
        else
        {
            frame.BeginInWindow(_letterbox);
        }
        renderer.Draw(start.Host.Scene, frame.Scale, frame.Offset);
        if (panel.IsUp)
        {
            renderer.DrawOver(panel.Scene);
        }
        frame.End(_letterbox);
        FrameDrawn();
    }

    private void FrameDrawn()
    {
        if (++Drawn == 1)
        {
            var sinceStart = DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime();
            run.Log.Info($"First frame drawn {sinceStart.TotalMilliseconds:0} ms after the program started");
        }
        if (Drawn == SetUpFrames)
        {
            start.Outside.StartBackgroundWork();
            if (run.Options.ScreenshotFile is null)
            {
                // A picture needs no sound; only a game being played opens the device.
                sound.Open();
            }
        }
    }
}
