using System.Numerics;
using GloopRumble.Engine;
using GloopRumble.Pets;

namespace GloopRumble.Look;

/// <summary>
/// A pet's life on screen, on its body: it bobs and breathes as it floats, and each attack swaps in
/// its striking pose with a quick swell, so a hit reads at a glance. The game logic only ever sets the
/// calm picture of the pet's element; this look finds the element from it.
/// </summary>
public sealed class PetLook : Component
{
    public const float StrikeSeconds = 0.28f;

    /// <summary>How much bigger the pet swells as it strikes.</summary>
    public const float StrikeSwell = 0.3f;

    private const float BobSeconds = 1.3f;
    private const float BobHeight = 0.05f;
    private const float Breath = 0.04f;

    /// <summary>Set in the scene: the calm and the striking pictures, by element.</summary>
    public Sprite[] Calm = [];

    public Sprite[] Striking = [];

    private SpriteRenderer _renderer = null!;
    private pet_power _power = null!;
    private int _element;
    private int _lastAttacks;
    private float _strikeLeft;
    private float _time;

    protected override void Awake()
    {
        _renderer = Owner.RequireComponent<SpriteRenderer>();
        _power = Owner.RequireComponent<pet_power>();
        _lastAttacks = _power.Attacks;
    }

    protected override void Update()
    {
        var step = Clock.DeltaTime;
        var set = Array.IndexOf(Calm, _renderer.Sprite);
        if (set >= 0)
        {
            _element = set;
        }
        if (_power.Attacks != _lastAttacks)
        {
            _lastAttacks = _power.Attacks;
            _strikeLeft = StrikeSeconds;
        }
        else if (_strikeLeft > 0f)
        {
            _strikeLeft = MathF.Max(0f, _strikeLeft - step);
        }

        _time = (_time + step) % BobSeconds;
        var wave = MathF.Sin(_time / BobSeconds * 2f * MathF.PI);
        _renderer.Offset = new Vector2(0f, BobHeight * wave);
        var swell = 1f + (StrikeSwell * (_strikeLeft / StrikeSeconds));
        Transform.LocalScale = new Vector2(swell * (1f + (Breath * wave)), swell * (1f - (Breath * wave)));

        var pictures = _strikeLeft > 0f ? Striking : Calm;
        if (_element < pictures.Length && !ReferenceEquals(_renderer.Sprite, pictures[_element]))
        {
            _renderer.Sprite = pictures[_element];
        }
    }
}
