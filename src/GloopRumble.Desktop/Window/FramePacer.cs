using GloopRumble.Engine;
using GloopRumble.Platform.Settings;
using GloopRumble.Ui;
using Raylib_cs;

namespace GloopRumble.Desktop.Window;

/// <summary>
/// How often the window draws: the settings' most frames a second while it is in front, at most
/// <see cref="UnfocusedRate"/> while another window is, and nothing while it is minimised or hidden.
/// The game plays on all the while (<see cref="GameFrameClock"/>); a window that draws nothing still
/// wakes <see cref="HiddenWakeRate"/> times a second to play it and to read the window's events.
/// </summary>
internal sealed class FramePacer(ISettingsStore settings, Log log)
{
    public const int UnfocusedRate = 30;
    public const int HiddenWakeRate = 10;

    // The setting and the display's rate are read again now and then: a change in the settings window
    // takes at once, and so does a move to a monitor of another rate, without asking each turn.
    private const int FramesBetweenReads = 30;

    private int _rate = -1;
    private int _untilRead;
    private FrameRateCap _cap;
    private int _displayRate;

    /// <summary>Frames a second to draw for a setting, the display's own rate and the window's state; zero for none.</summary>
    public static int RateFor(FrameRateCap cap, int displayRate, bool focused, bool shown)
    {
        if (!shown)
        {
            return 0;
        }
        var rate = cap switch
        {
            FrameRateCap.Thirty => 30,
            FrameRateCap.Sixty => 60,
            _ => displayRate > 0 ? displayRate : 60,
        };
        return focused ? rate : Math.Min(rate, UnfocusedRate);
    }

    /// <summary>The rate for this turn of the loop, given to Raylib's pacing when it changes.</summary>
    public int Rate()
    {
        if (--_untilRead <= 0)
        {
            _cap = FrameRateSetting.Read(settings);
            _displayRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            _untilRead = FramesBetweenReads;
        }
        var shown = !Raylib.IsWindowMinimized() && !Raylib.IsWindowHidden();
        var rate = RateFor(_cap, _displayRate, Raylib.IsWindowFocused(), shown);
        if (rate == _rate)
        {
            return rate;
        }
        if (rate > 0)
        {
            Raylib.SetTargetFPS(rate);
        }
        log.Info(rate > 0 ? $"The window draws at most {rate} frames a second" : "The window is minimised or hidden: it draws nothing, and the game plays on");
        _rate = rate;
        return rate;
    }

    /// <summary>A turn that draws nothing: the window's events read, then a rest until the next.</summary>
    public static void Rest()
    {
        Raylib.PollInputEvents();
        Thread.Sleep(1000 / HiddenWakeRate);
    }
}
