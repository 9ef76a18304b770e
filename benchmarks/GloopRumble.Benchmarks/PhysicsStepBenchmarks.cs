using System.Numerics;
using BenchmarkDotNet.Attributes;
using GloopRumble.Engine;

namespace GloopRumble.Benchmarks;

/// <summary>
/// One second of frames (60, with 50 fixed steps) over a strip the size of the game's: a ground, two
/// tiles with a gate trigger each, a dozen enemies and a handful of resting pickups. At rest nothing new
/// touches, so a second must allocate nothing. The walker crosses enemies and gates as triggers, so
/// contacts begin and end all the time; it passes over the pickups, on a layer it does not meet.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int PickupLayer = 1;
    private const int CharacterLayer = 2;

    private SceneHost _resting = null!;
    private SceneHost _walking = null!;

    [GlobalSetup]
    public void Setup()
    {
        _resting = Host(walker: false);
        _walking = Host(walker: true);
        // Let everything land and settle before measuring.
        for (var i = 0; i < 300; i++)
        {
            _resting.RunFrame(Frame);
            _walking.RunFrame(Frame);
        }
    }

    [Benchmark(Baseline = true)]
    public void OneSecondAtRest() => RunSecond(_resting);

    [Benchmark]
    public void OneSecondWithAWalker() => RunSecond(_walking);

    private static void RunSecond(SceneHost host)
    {
        for (var i = 0; i < 60; i++)
        {
            host.RunFrame(Frame);
        }
    }

    private static SceneHost Host(bool walker)
    {
        var services = new SceneServices(
            new App(Path.GetTempPath(), "benchmark"), Log.Silent, new RandomSource(1), new PointerInput(), new AudioOutput());
        return new SceneHost(services, scene => Build(scene, walker));
    }

    private static void Build(Scene scene, bool walker)
    {
        scene.Physics.SetLayersCollide(PickupLayer, CharacterLayer, false);
        var ground = scene.Create("ground");
        ground.Tag = "ground";
        ground.Position = new Vector2(0f, -0.5f);
        ground.AddComponent<BoxCollider>().Size = new Vector2(60f, 1f);

        for (var tile = 0; tile < 2; tile++)
        {
            var background = scene.Create($"background{tile + 1}");
            background.Position = new Vector2((tile * 26f) - 13f, 0f);
            var gate = scene.Create("gate", background);
            gate.Transform.LocalPosition = new Vector2(13f, 2f);
            var area = gate.AddComponent<BoxCollider>();
            area.Size = new Vector2(0.5f, 4f);
            area.IsTrigger = true;
        }

        for (var i = 0; i < 12; i++)
        {
            var enemy = scene.Create("enemy");
            enemy.Tag = "enemy";
            enemy.Position = new Vector2(-24f + (i * 4f), 0.6f);
            var body = enemy.AddComponent<CircleCollider>();
            body.Radius = 0.6f;
            body.IsTrigger = true;
        }

        for (var i = 0; i < 6; i++)
        {
            var pickup = scene.Create("drop_gem(Clone)");
            pickup.Layer = PickupLayer;
            pickup.Position = new Vector2(-21f + (i * 8f), 1f);
            pickup.AddComponent<RigidBody>();
            pickup.AddComponent<CircleCollider>().Radius = 0.25f;
        }

        if (walker)
        {
            var character = scene.Create("character");
            character.Tag = "player";
            character.Layer = CharacterLayer;
            character.Position = new Vector2(0f, 3f);
            character.AddComponent<RigidBody>();
            character.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 1.2f);
            character.AddComponent<Walker>();
        }
    }

    /// <summary>Walks by moving its body every frame, as the character does, and turns at the strip's ends.</summary>
    private sealed class Walker : Component
    {
        private RigidBody _body = null!;
        private float _direction = 1f;

        protected override void Start() => _body = GetComponent<RigidBody>()!;

        protected override void Update()
        {
            if (MathF.Abs(_body.Position.X) > 25f)
            {
                _direction = -MathF.Sign(_body.Position.X);
            }
            _body.MovePosition(_body.Position + new Vector2(_direction * 6f * Clock.FixedDeltaTime, 0f));
            _body.Velocity = Vector2.Zero;
        }
    }
}
