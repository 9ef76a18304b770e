using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using GloopRumble.Art;
using GloopRumble.Desktop.Rendering;
using GloopRumble.Engine;

namespace GloopRumble.Benchmarks;

/// <summary>
/// Every sprite of the game made ready for upload at once, as the desktop's texture cache does it (the
/// same scales, premultiplied, in parallel): the work start-up has to do for the art, which should take
/// well under 300 ms. It runs on every core of the machine and again on eight of them, the smaller
/// machines the game should also start quickly on.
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
            if (Environment.ProcessorCount > 8)
            {
                AddJob(Job.Default.WithAffinity(0xFF).WithId("8 cores"));
            }
        }
    }
}
