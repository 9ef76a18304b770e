using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using GloopRumble.Art;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Engine;

namespace GloopRumble.Benchmarks;

/// <summary>
/// Every sprite of the game made ready for upload at once, as the desktop's texture cache does it (the
/// same scales, premultiplied, with mipmaps, in parallel): the work start-up has to do for the art,
/// which should take well under 300 ms. It runs on every core of the machine and again on eight of them,
/// the smaller machines the game should also start quickly on, and as the first call of a fresh
/// process, code not yet compiled, as it is when the program starts.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(CoreCounts))]
public class StartUpArtBenchmarks
{
    private static readonly HashSet<Sprite> NoneGlowing = [];

    private IReadOnlyList<Sprite> _sprites = null!;

    [GlobalSetup]
    public void Setup() => _sprites = GameArt.Instance.All;

    [Benchmark]
    public object EverySprite() => TextureCache.RasterizeAll(_sprites, NoneGlowing);

    private sealed class CoreCounts : ManualConfig
    {
        public CoreCounts()
        {
            AddJob(Job.Default.WithId("all cores"));
            AddJob(Job.Default.WithStrategy(RunStrategy.ColdStart).WithLaunchCount(10).WithWarmupCount(0).WithIterationCount(1).WithId("first call"));
            if (Environment.ProcessorCount > 8)
            {
                AddJob(Job.Default.WithAffinity(0xFF).WithId("8 cores"));
            }
        }
    }
}
