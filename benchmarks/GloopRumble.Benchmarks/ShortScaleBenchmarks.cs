using BenchmarkDotNet.Attributes;
using GloopRumble.Core;

namespace GloopRumble.Benchmarks;

/// <summary>
/// ShortScaleString.parseDouble as every label calls it (target: at most 100 ns, one allocation: the
/// result). The values: below 1000, thousands, an early and a late-game balance, and two huge ones, the
/// second round (2.5e100), where the one-division shortcut cannot decide and the 33-division loop runs.
/// </summary>
[MemoryDiagnoser]
public class ShortScaleBenchmarks
{
    [Params(999.994, 15624.36, 1.234e18, 5.6789e42, 2.4681357e100, 2.5e100)]
    public double Value { get; set; }

    [Benchmark]
    public string ParseDouble() => ShortScaleString.parseDouble(Value, 3, 1000, false);
}
