using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// A small emitter: sparks, dust, trails. While playing it sends particles out of its object's
/// position, a burst at once and then at a steady rate; each flies off in a direction within the
/// spread, falls with gravity, and grows or shrinks and changes colour until its lifetime ends.
/// </summary>
/// <remarks>
/// The engine moves the particles every frame in a fixed array of <see cref="MaxParticles"/>, so a
/// running effect allocates nothing; while the array is full, new particles are skipped. Particles
/// live in world space: once emitted they stay where they fly, whatever their object does, so a moving
/// emitter leaves a trail. Stopping ends the emission and lets the live particles finish.
/// </remarks>
public sealed class ParticleSystem : Component
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private float _emitDebt;
    private float _playTime;
    private RandomSource? _random;

    /// <summary>The most particles alive at once. Setting it clears the live ones.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _particles = new Particle[value];
            _count = 0;
        }
    }

    /// <summary>Particles sent out at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds the system emits after <see cref="Play"/>; 0 emits until <see cref="Stop"/>.</summary>
    public float Duration { get; set; }

    public bool PlayOnAwake { get; set; }

    public float LifetimeMin { get; set; } = 1f;

    public float LifetimeMax { get; set; } = 1f;

    /// <summary>Start speed range, world units per second.</summary>
    public float SpeedMin { get; set; } = 1f;

    public float SpeedMax { get; set; } = 1f;

    /// <summary>The middle of the directions particles fly in, degrees counter-clockwise from right (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The full width of the cone of directions, degrees; 360 sends them every way.</summary>
    public float Spread { get; set; }

    /// <summary>Particles start anywhere within this radius of the object's position.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Acceleration, world units per second squared; (0, −9.81) falls like a stone.</summary>
    public Vector2 Gravity { get; set; }

    public float StartSize { get; set; } = 0.1f;

    public float EndSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>The picture of each particle; null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of <see cref="Duration"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, for drawing; valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
        _emitDebt = 0f;
        Emit(Burst);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Sends out particles now, as many as there is room for.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        var random = RandomFor();
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            var degrees = Direction + (Spread * (random.Value - 0.5f));
            var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
            var offset = Vector2.Zero;
            if (EmitRadius > 0f)
            {
                var (offsetSin, offsetCos) = MathF.SinCos(random.Range(0f, 2f * MathF.PI));
                offset = new Vector2(offsetCos, offsetSin) * (EmitRadius * MathF.Sqrt(random.Value));
            }
            _particles[_count++] = new Particle
            {
                Position = origin + offset,
                Velocity = new Vector2(cos, sin) * random.Range(SpeedMin, SpeedMax),
                Lifetime = random.Range(LifetimeMin, LifetimeMax),
                Size = StartSize,
                Color = StartColor,
            };
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && !IsPlaying)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        _count = 0;
    }

    protected internal override void Update()
    {
        if (!IsAlive)
        {
            return;
        }
        var delta = Clock.DeltaTime;
        Age(delta);
        if (!IsPlaying)
        {
            return;
        }
        _playTime += delta;
        if (Duration > 0f && _playTime >= Duration)
        {
            IsPlaying = false;
            return;
        }
        _emitDebt += Rate * delta;
        var due = (int)_emitDebt;
        if (due > 0)
        {
            _emitDebt -= due;
            Emit(due);
        }
    }

    private void Age(float delta)
    {
        var gravityStep = Gravity * delta;
        var i = 0;
        while (i < _count)
        {
            ref var particle = ref _particles[i];
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime)
            {
                // The last live particle takes the dead one's place; order does not matter for drawing.
                particle = _particles[--_count];
                continue;
            }
            particle.Velocity += gravityStep;
            particle.Position += particle.Velocity * delta;
            var progress = particle.Progress;
            particle.Size = StartSize + ((EndSize - StartSize) * progress);
            particle.Color = Color.Lerp(StartColor, EndColor, progress);
            i++;
        }
    }

    /// <summary>Each system draws from its own seeded source, so effects never shift the game's own random draws.</summary>
    private RandomSource RandomFor() => _random ??= new RandomSource(unchecked(Scene.Random.Seed * 31 + StableHash(Owner.Path)));

    private static int StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var character in text)
        {
            hash = (hash ^ character) * 16777619u;
        }
        return unchecked((int)hash);
    }
}
