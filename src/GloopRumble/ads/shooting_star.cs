using System.Numerics;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Ads;

/// <summary>
/// The shooting star: after more than 300 seconds of play at rest it flies across the sky, and a
/// press on it opens one of three advert offers at random (more damage, a gift of souls, double
/// gold). Unpressed, it sinks out of view and rests again.
/// <para>
/// It flies as a body on the interface canvas, one unit a hundred pixels: a push of (32, 24) for
/// one fixed step and a hundredth of gravity, so it drifts across the screen in about ten seconds
/// and falls away. Heights are measured up from the middle of the screen. Play counts only while no
/// window holds the gloop (the rebirth shop after a rebirth among them), and a flight also ends
/// after <see cref="FlightTimeout"/> seconds, so a star that is stuck never stops the ones to come.
/// </para>
/// </summary>
public sealed class shooting_star : Component
{
    public const float RestSeconds = 300f;
    public const float LowestHeight = -900f;

    /// <summary>The longest flight; any star is out of view long before.</summary>
    public const float FlightTimeout = 30f;

    private const float PixelsPerUnit = 100f;
    private const float Gravity = 9.81f;
    private const float FlightGravityScale = 0.01f;
    private const double SoulsShare = 3.5;
    private static readonly Vector2 LaunchForce = new(32f, 24f);

    // Set in the scene: the three offer windows, and the trail it shows while it flies.
    public SceneObject damagex2_ad_window = null!;
    public SceneObject soul_ad_window = null!;
    public SceneObject goldx2_ad_window = null!;
    public SceneObject? Trail;

    /// <summary>Seconds of play counted towards the next launch.</summary>
    public float timer;

    /// <summary>Seconds of play between launches.</summary>
    public float random_activator;

    /// <summary>True while a star is in flight.</summary>
    public bool timer_paused;

    /// <summary>Where the star rests.</summary>
    public Vector2 initial_pos;

    /// <summary>The star's height at the start of the current step.</summary>
    public float y_pos;

    /// <summary>Seconds the current flight has lasted.</summary>
    public float FlightTime;

    /// <summary>How strongly gravity pulls it: 0 at rest.</summary>
    public float GravityScale;

    /// <summary>Units a second, y up.</summary>
    public Vector2 velocity;

    private bool _pushed;
    private SceneObject[] _holdingWindows = [];
    private window_manager _windows = null!;

    protected override void Start()
    {
        random_activator = RestSeconds;
        initial_pos = Transform.LocalPosition;
        GravityScale = 0f;
        _windows = Scene.Require(window_manager.ObjectName).RequireComponent<window_manager>();
        _holdingWindows = [.. _windows.Windows.Where(static entry => entry.PausesPlay).Select(entry => Scene.Require(entry.Path))];
    }

    protected override void FixedUpdate()
    {
        var step = Clock.DeltaTime;
        y_pos = Height;
        if (!timer_paused && !WindowHoldsPlay())
        {
            timer += step;
        }
        if (timer > random_activator)
        {
            timer_paused = true;
            timer = 0f;
            shoot_star();
        }
        if (timer_paused)
        {
            Fly(step);
        }
        if (y_pos < LowestHeight || FlightTime > FlightTimeout)
        {
            reset_shooting_star();
        }
    }

    /// <summary>Sends the star off: its trail on, a little gravity, and one step's push.</summary>
    public void shoot_star()
    {
        Trail?.SetActive(true);
        GravityScale = FlightGravityScale;
        _pushed = true;
    }

    /// <summary>Back at rest where it started, still; the count is not touched.</summary>
    public void reset_shooting_star()
    {
        timer_paused = false;
        GravityScale = 0f;
        velocity = Vector2.Zero;
        FlightTime = 0f;
        _pushed = false;
        Trail?.SetActive(false);
        Transform.LocalPosition = initial_pos;
    }

    /// <summary>The press on the star: it rests again, and one of the three offers opens with the gloop held.</summary>
    public void generate_random_ad()
    {
        // The windows' backdrops cover it; a press that comes anyway does nothing behind a window.
        if (WindowHoldsPlay())
        {
            return;
        }
        reset_shooting_star();
        var k = Random.Range(0, 3);
        if (k == 2)
        {
            _windows.OpenWindow(goldx2_ad_window.Name);
        }
        else if (k == 1)
        {
            var world = Scene.Require(SceneNames.WorldMonitor);
            world.RequireComponent<Combat.buff_controller>().souls_ad = world.RequireComponent<world_script>().get_boss_souls() / SoulsShare;
            // The window shows the offered souls as it opens.
            _windows.OpenWindow(soul_ad_window.Name);
        }
        else
        {
            _windows.OpenWindow(damagex2_ad_window.Name);
        }
    }

    // Up from the middle of the screen; the canvas measures down.
    private float Height => -Transform.LocalPosition.Y;

    private void Fly(float step)
    {
        if (_pushed)
        {
            // A force for one step on a body of unit mass.
            velocity += LaunchForce * step;
            _pushed = false;
        }
        velocity.Y -= Gravity * GravityScale * step;
        Transform.LocalPosition += new Vector2(velocity.X, -velocity.Y) * (PixelsPerUnit * step);
        FlightTime += step;
    }

    private bool WindowHoldsPlay()
    {
        foreach (var window in _holdingWindows)
        {
            if (window.ActiveInHierarchy)
            {
                return true;
            }
        }
        return false;
    }
}
