using System.Globalization;
using System.Numerics;
using GloopRumble.Platform.Adverts;
using GloopRumble.Art;
using GloopRumble.Art.Sound;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.SceneTree;
using GloopRumble.Ui;
using Kit = GloopRumble.SceneTree.Ui;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Desktop.Services;

/// <summary>
/// The simulated advert on screen: a modal panel over the game with "Advert — 5 s" counting down in
/// real time, a bar that fills as the advert plays, and a Skip control. It is a small scene of engine
/// widgets of the desktop's own, built with the game's window kit and art, so the renderer that draws
/// the game's windows draws it the same way and the engine's pointer dispatch presses its button; the
/// game's scene never holds it, and it outlives the game's reloads as the advert service does.
/// The host runs it every frame after the advert service has moved on, and draws it over the game.
/// </summary>
internal sealed class AdvertPanel
{
    private const string CanvasName = "advert_overlay";
    private const string PanelName = "advert_panel";
    private static readonly Vector2 PanelSize = new(470f, 540f);
    private const float ScreenHeight = 300f;
    private const float BarHeight = 30f;
    private const float SkipWidth = 220f;

    private readonly SimulatedAdvertService _adverts;
    private readonly SceneHost _game;
    private readonly SceneHost _host;
    private WindowFrame _frame = null!;
    private language _language = null!;
    private Image _bar = null!;
    private int _secondsShown = -1;

    /// <param name="game">The game's host: the panel's click sounds through the game's effects, and its switch.</param>
    public AdvertPanel(SimulatedAdvertService adverts, SceneHost game)
    {
        _adverts = adverts;
        _game = game;
        var shared = game.Services;
        var services = new SceneServices(shared.App, shared.Log, new RandomSource(0), new PointerInput(), shared.Audio, new KeyboardInput());
        _host = new SceneHost(services, Build);
    }

    /// <summary>The panel's own pointer and keys, which the host's <see cref="Input.ModalGate"/> hands it while it is up.</summary>
    public SceneServices Services => _host.Services;

    public Scene Scene => _host.Scene;

    public bool IsUp => _adverts.IsShowing;

    /// <summary>
    /// Shows or hides the panel as the advert does, brings the countdown and the bar up to date, and
    /// runs the panel's frame, which presses Skip if the pointer given to it does; Escape skips too.
    /// </summary>
    public void RunFrame(float frameDelta)
    {
        // The panel speaks the game's language, which the settings may switch while the game runs.
        var spoken = language.Of(_game.Scene).game_current_language;
        if (spoken != _language.game_current_language)
        {
            _language.WriteIn(spoken);
        }
        var up = _adverts.IsShowing;
        if (_frame.Root.ActiveSelf != up)
        {
            _frame.Root.SetActive(up);
        }
        if (up)
        {
            if (Services.Keyboard.WasPressed(Key.CloseWindow))
            {
                Skip();
            }
            if (_adverts.SecondsLeft != _secondsShown)
            {
                _secondsShown = _adverts.SecondsLeft;
                _frame.Title.Show(TextKey.AdvertCountdown, _secondsShown.ToString(CultureInfo.InvariantCulture));
            }
            _bar.FillAmount = (float)_adverts.Played;
        }
        _host.RunFrame(frameDelta);
    }

    private void Skip()
    {
        SoundEffects.Play(_game.Scene, GameSounds.Instance.Click);
        _adverts.Skip();
    }

    private void Build(Scene scene)
    {
        var art = GameArt.Instance;
        // Where the kit's texts find their language, as in the game's scene.
        _language = scene.Create(SceneNames.WorldMonitor).AddComponent<language>();
        _language.game_current_language = language.Of(_game.Scene).game_current_language;
        var canvas = Kit.ScreenCanvas(scene, CanvasName, null, SortingLayers.Top, 0);
        _frame = WindowFrame.Build(scene, art, canvas, PanelName, Caption.Of(TextKey.AdvertCountdown, "0"), PanelSize);
        // An advert is left by its Skip control, or by playing to the end.
        _frame.Close.Owner.SetActive(false);
        var body = _frame.BodySize;

        var screen = _frame.Add("screen", Vector2.Zero, new Vector2(body.X, ScreenHeight));
        Kit.Picture(screen, art.Panel, Palette.Ink);
        Kit.Picture(Kit.Rect(scene, screen, "gloop", Kit.Centre, Kit.Centre, new Vector2(0f, -24f), new Vector2(170f, 170f)), art.Gloop);
        Kit.Picture(Kit.Rect(scene, screen, "coin", Kit.Centre, Kit.Centre, new Vector2(-130f, 30f), new Vector2(64f, 64f)), art.GoldCoin);
        Kit.Picture(Kit.Rect(scene, screen, "soul", Kit.Centre, Kit.Centre, new Vector2(130f, 30f), new Vector2(84f, 84f)), art.Soul);
        var caption = Kit.Text(Kit.Rect(scene, screen, "caption", Kit.Bottom, Kit.Bottom, new Vector2(0f, -16f), new Vector2(body.X - 40f, 36f)),
            TextKey.AdvertScreen, 24f, Palette.White);
        caption.WordWrap = false;

        var bar = _frame.Add("bar", new Vector2(0f, ScreenHeight + 18f), new Vector2(body.X, BarHeight));
        Kit.Picture(bar, art.HitPointBarFrame).PreserveAspect = false;
        _bar = Kit.Picture(Kit.Fill(scene, bar, "fill", 3f), art.ExperienceBarFill);
        _bar.PreserveAspect = false;
        _bar.FillMethod = FillMethod.Horizontal;
        _bar.FillAmount = 0f;

        var skip = _frame.AddButton("skip", new Vector2((body.X - SkipWidth) / 2f, body.Y - WindowFrame.ButtonHeight), SkipWidth, TextKey.AdvertSkip);
        // The panel's scene has no effects of its own: Skip clicks through the game's.
        skip.Owner.RequireComponent<ButtonClickSound>().Enabled = false;
        skip.OnClick.AddListener(Skip);
    }
}
