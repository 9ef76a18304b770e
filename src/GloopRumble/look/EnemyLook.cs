using System.Numerics;
using GloopRumble.Combat;
using GloopRumble.Engine;

namespace GloopRumble.Look;

/// <summary>
/// An enemy's life on screen, on its body: the picture bobs gently, with the treasure badge and the
/// boss's halo that it wears (the body itself stays where the fight put it), each enemy in its own
/// rhythm, and it flashes white for a moment with every hit it takes. The flash washes the picture over its tint, so the treasure enemy's gold is never touched.
/// </summary>
public sealed class EnemyLook : Component
{
    public const float FlashSeconds = 0.1f;

    /// <summary>How far the flash washes the picture towards white: bright, with the creature still there.</summary>
    public const float FlashStrength = 0.7f;

    // Spreads the rhythms of enemies standing in a row by the golden ratio, so no two neighbours bob together.
    private const float PhasePerUnit = 0.618034f;

    /// <summary>Set in the scene: how high the picture rises at the top of a bob, in the body's own units.</summary>
    public float BobHeight = 0.06f;

    /// <summary>Set in the scene: seconds for one bob, up and down.</summary>
    public float BobSeconds = 1.6f;

    private enemy _enemy = null!;
    private SpriteRenderer _renderer = null!;
    private SpriteRenderer[] _worn = [];
    private float _bobTime;
    private float _flashLeft;
    private double _lastHp;
    private double _lastMaxHp;

    protected override void Awake()
    {
        _enemy = Owner.RequireComponent<enemy>();
        _renderer = Owner.RequireComponent<SpriteRenderer>();
        _worn = [.. Owner.Children.Select(static child => child.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>()];
    }

    /// <summary>Each appearance starts a new watch, and a bob in a phase of its own from where it stands.</summary>
    protected override void OnEnable()
    {
        var place = Transform.Position.X * PhasePerUnit;
        _bobTime = (place - MathF.Floor(place)) * BobSeconds;
        _lastHp = double.NaN;
        EndFlash();
    }

    protected override void OnDisable() => EndFlash();

    protected override void Update()
    {
        var step = Clock.DeltaTime;
        // A creation sets new hit points and a new maximum; a hit lowers the hit points alone.
        var hp = _enemy.hp;
        var maxHp = _enemy.max_hp;
        if (hp < _lastHp && maxHp == _lastMaxHp)
        {
            _flashLeft = FlashSeconds;
            _renderer.Flash = FlashStrength;
        }
        else if (_flashLeft > 0f)
        {
            _flashLeft -= step;
            if (_flashLeft <= 0f)
            {
                EndFlash();
            }
        }
        _lastHp = hp;
        _lastMaxHp = maxHp;

        _bobTime += step;
        if (_bobTime >= BobSeconds)
        {
            _bobTime -= BobSeconds;
        }
        // From the ground up and back, never sinking below where the creature stands.
        var rise = 0.5f - (0.5f * MathF.Cos(_bobTime / BobSeconds * 2f * MathF.PI));
        var offset = new Vector2(0f, BobHeight * rise);
        _renderer.Offset = offset;
        for (var i = 0; i < _worn.Length; i++)
        {
            _worn[i].Offset = offset;
        }
    }

    private void EndFlash()
    {
        _flashLeft = 0f;
        _renderer.Flash = 0f;
    }
}
