using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;

namespace GloopRumble.Look;

/// <summary>
/// The gloop's face and walk on "character": its eyes shut for a moment now and then, it bounces
/// between its standing and squashed frames while it runs, and it flashes white for a moment when a
/// hit costs it hit points. It only ever swaps the picture; the facing, the aura and the hit-point
/// bar stay with the components that own them.
/// </summary>
public sealed class GloopLook : Component
{
    public const float BlinkSeconds = 0.12f;
    public const float HitSeconds = 0.1f;

    /// <summary>One hop of the walk: up on the standing frame, then landing on the squashed one.</summary>
    public const float HopSeconds = 0.32f;

    // Seconds from one blink to the next, in a fixed round: uneven enough to look alive, and drawn from
    // nothing, so the game's random source (whose sequence makes a run repeatable) is left alone.
    private static readonly float[] BlinkGaps = [3.1f, 4.4f, 2.6f, 3.8f, 4.9f, 2.9f];

    /// <summary>Set in the scene: the four frames.</summary>
    public Sprite Standing = null!;

    public Sprite Blinking = null!;

    public Sprite Squashed = null!;

    public Sprite Hit = null!;

    private SpriteRenderer _renderer = null!;
    private Animator _animator = null!;
    private save_load_game _store = null!;
    private double _lastHp = double.NaN;
    private float _sinceBlink = BlinkSeconds;
    private int _gap;
    private float _hitLeft;

    protected override void Awake()
    {
        _renderer = Owner.RequireComponent<SpriteRenderer>();
        _animator = Owner.RequireComponent<Animator>();
        _store = Scene.Require(SceneNames.WorldMonitor).RequireComponent<save_load_game>();
    }

    protected override void Update()
    {
        var step = Clock.DeltaTime;
        // Hit points only ever fall to a hit; a heal, a respawn or a loaded game raises them or
        // starts the watch afresh (NaN compares false).
        var hp = _store.progress_data.character_hp;
        if (hp < _lastHp)
        {
            _hitLeft = HitSeconds;
        }
        else if (_hitLeft > 0f)
        {
            _hitLeft -= step;
        }
        _lastHp = hp;

        _sinceBlink += step;
        if (_sinceBlink >= BlinkGaps[_gap])
        {
            _sinceBlink -= BlinkGaps[_gap];
            _gap = (_gap + 1) % BlinkGaps.Length;
        }

        Sprite picture;
        if (_hitLeft > 0f)
        {
            picture = Hit;
        }
        else if (_animator.GetBool(character_control.IsRunningParameter) && _animator.TimeSinceChange % HopSeconds >= HopSeconds / 2f)
        {
            picture = Squashed;
        }
        else
        {
            picture = _sinceBlink < BlinkSeconds ? Blinking : Standing;
        }
        if (!ReferenceEquals(_renderer.Sprite, picture))
        {
            _renderer.Sprite = picture;
        }
    }
}
