/*
 * Checks who hears the pointer and keys while a simulated advert plays over the game, and how the
 * advert's end is reported. The constructor gives one advert service to both game and panel and
 * puts a gate between their inputs. Tests call Show and then step time with Run or Tap, which
 * report input to the gate before the frames run. Results gather in two places: _endings, filled
 * by the listener, and _gameClicks, counted by a button of the game.
 */
using System.Numerics;
using GloopRumble.Desktop.Input;
using GloopRumble.Desktop.Services;
using GloopRumble.Engine;
using GloopRumble.Platform;
using GloopRumble.Platform.Adverts;
using GloopRumble.SceneTree;

namespace GloopRumble.Tests.Desktop;

/// <summary>
/// The simulated advert's panel over a new game (whose tutorial waits behind it), run frame by frame
/// as the window runs it: the gate, the game's frame, the advert service, the panel's frame.
/// </summary>
public sealed class AdvertPanelTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const string GameButton = "tutorial_window/next_page";

    private readonly SimulatedAdvertService _adverts;
    private readonly HeadlessHost _game;
    private readonly AdvertPanel _panel;
    private readonly ModalGate _gate;
    /// <summary>
    /// The service logs here and not in the game's log, so AssertNoErrors has to look at both.
    /// </summary>
    private readonly LogCapture _serviceLog = new();
    private readonly List<ShowResult> _endings = [];
    private int _gameClicks;

    public AdvertPanelTests()
    {
        // With no loading time, the single frame run at the end of this constructor is enough to
        // make the advert ready.
        _adverts = new SimulatedAdvertService(AdvertSettings.Default with { LoadingSeconds = 0 }, _serviceLog.Log);
        _game = TestGame.Start(services: GameServices.Offline() with { Adverts = _adverts }, failOnErrors: true, frames: 0);
        _panel = new AdvertPanel(_adverts, _game.SceneHost);
        _gate = new ModalGate(_game.Services, _panel.Services);
        _adverts.AddListener(new Endings(_endings));
        _game.Scene.Require(GameButton).RequireComponent<Button>().OnClick.AddListener(() => _gameClicks++);
        Run(1);
        Assert.True(_adverts.IsReady(AdvertSettings.Placement));
    }

    public void Dispose() => _game.Dispose();

    private void AssertNoErrors()
    {
        _game.ThrowIfErrors();
        Assert.Empty(_serviceLog.Errors);
    }

    [Fact]
    public void The_panel_shows_only_while_the_advert_plays_counting_the_seconds_down_and_filling_its_bar()
    {
        Assert.False(Shown);

        _adverts.Show(AdvertSettings.Placement);
        Run(1);
        Assert.True(Shown);
        Assert.Equal("Advert — 5 s", Title);
        // The advert lasts 5 s. After 1 + 150 frames 2.52 s have passed, so 2.48 s are left, shown
        // rounded up as 3, and the bar is about half full. After 271 frames 0.48 s are left, shown
        // as 1, and frame 302 lies past the end at 5.03 s.
        Run(150);
        Assert.Equal("Advert — 3 s", Title);
        Assert.InRange(Bar, 0.45f, 0.55f);
        Run(120);
        Assert.Equal("Advert — 1 s", Title);

        Run(31);
        Assert.False(Shown);
        Assert.Equal([ShowResult.Finished], _endings);
        AssertNoErrors();
    }

    [Fact]
    public void Skip_ends_the_advert_as_skipped_and_the_game_hears_no_press_or_key_while_the_panel_is_up()
    {
        _adverts.Show(AdvertSettings.Placement);
        Run(1);

        // The game's button lies outside the panel, under its backdrop.
        Tap(CentreOf(_game.Scene, GameButton));
        Run(1, keys: [Key.Right]);
        Assert.Equal(0, _gameClicks);
        Assert.False(_game.Services.Keyboard.IsHeld(Key.Right));
        Assert.False(_game.Services.Pointer.IsPresent);

        Tap(CentreOf(_panel.Scene, "advert_panel/skip"));
        // The panel's frame comes last in Run, so one more round gives the game and the service a
        // turn after the tap on skip.
        Run(1);
        Assert.Equal([ShowResult.Skipped], _endings);
        Assert.False(Shown);

        Tap(CentreOf(_game.Scene, GameButton));
        Assert.Equal(1, _gameClicks);
        AssertNoErrors();
    }

    [Fact]
    public void A_press_the_game_had_under_way_ends_without_a_click_when_the_panel_comes_up()
    {
        var button = CentreOf(_game.Scene, GameButton);
        // The press starts in the game, is still held in the frame after Show and is let go in the
        // next. Without the panel, a press and release on this spot would count as a click, as in
        // Tap.
        Run(1, pointer: button, held: true);

        _adverts.Show(AdvertSettings.Placement);
        Run(1, pointer: button, held: true);
        Run(1, pointer: button, held: false);

        Assert.Equal(0, _gameClicks);
        Assert.True(Shown);
        AssertNoErrors();
    }

    [Fact]
    public void Escape_skips_and_stays_the_panels_until_let_go_so_the_game_never_hears_it()
    {
        _adverts.Show(AdvertSettings.Placement);
        Run(1);

        Run(1, keys: [Key.CloseWindow]);
        // The key stays down for three more frames after the skip. The panel is gone by then, yet
        // the game must not see the key as held.
        Run(3, keys: [Key.CloseWindow]);
        Assert.Equal([ShowResult.Skipped], _endings);
        Assert.False(Shown);
        Assert.False(_game.Services.Keyboard.IsHeld(Key.CloseWindow));

        // Let go and pressed again, it is the game's.
        Run(1);
        // The frame is opened by hand, so that the key can be checked as reported, before any
        // frame of the game runs.
        _gate.BeginFrame(_panel.IsUp);
        _gate.ReportKey(Key.CloseWindow, pressed: true, down: true);
        Assert.True(_game.Services.Keyboard.WasPressed(Key.CloseWindow));
        AssertNoErrors();
    }

    [Fact]
    public void A_press_that_began_on_the_panel_stays_the_panels_after_the_advert_ends_until_it_is_let_go()
    {
        _adverts.Show(AdvertSettings.Placement);
        Run(1);
        var button = CentreOf(_game.Scene, GameButton);

        // Held from under the panel until the advert has played out.
        Run(310, pointer: button, held: true);
        Assert.False(Shown);
        Run(1, pointer: button, held: false);
        Assert.Equal(0, _gameClicks);
        Assert.False(_game.Services.Pointer.IsPresent);

        Tap(button);
        Assert.Equal(1, _gameClicks);
        AssertNoErrors();
    }

    private bool Shown => _panel.IsUp && _panel.Scene.Require("advert_panel").ActiveInHierarchy;

    private string Title => _panel.Scene.Require("advert_panel/panel/title").RequireComponent<Label>().Text;

    private float Bar => _panel.Scene.Require("advert_panel/bar/fill").RequireComponent<Image>().FillAmount;

    /// <summary>
    /// The centre is passed on as a pointer position without conversion, for the game's scene and
    /// the panel's alike.
    /// </summary>
    private static Vector2 CentreOf(Scene scene, string path) => scene.Require(path).RequireComponent<RectLayout>().Rect.Center;

    /// <summary>
    /// Press and release need a frame each, at the same spot, for a button to see a click.
    /// </summary>
    private void Tap(Vector2 at)
    {
        Run(1, pointer: at, held: true);
        Run(1, pointer: at, held: false);
    }

    /// <summary>Frames as the window runs them, with the pointer and the keys down reported through the gate.</summary>
    private void Run(int frames, Vector2? pointer = null, bool held = false, Key[]? keys = null)
    {
        for (var i = 0; i < frames; i++)
        {
            // Comes before any input is reported, as it tells the gate whether the panel is up for
            // this frame.
            _gate.BeginFrame(_panel.IsUp);
            if (pointer is { } at)
            {
                _gate.Pointer.Set(at, held);
            }
            // Both keys are reported in each frame, so leaving one out of the keys argument lets
            // it go. That is how a plain Run(1) releases a key held before.
            foreach (var key in new[] { Key.Right, Key.CloseWindow })
            {
                var down = keys?.Contains(key) ?? false;
                _gate.ReportKey(key, pressed: false, down);
            }
            // The service advances before the panel's frame, so the panel shows the time left as
            // of this frame.
            _game.SceneHost.RunFrame(Frame);
            _adverts.Advance(Frame);
            _panel.RunFrame(Frame);
        }
    }

    /// <summary>
    /// Writes into the test's own list. An error is added as Failed, so it breaks a test that
    /// expects another ending instead of passing unseen.
    /// </summary>
    private sealed class Endings(List<ShowResult> endings) : IAdvertListener
    {
        public void OnAdvertReady(string placementId)
        {
        }

        public void OnAdvertStarted(string placementId)
        {
        }

        public void OnAdvertFinished(string placementId, ShowResult result) => endings.Add(result);

        public void OnAdvertError(string message) => endings.Add(ShowResult.Failed);
    }
}
