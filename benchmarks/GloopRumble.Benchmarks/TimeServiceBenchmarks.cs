using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using GloopRumble.Desktop.Services;
using GloopRumble.Engine;
using GloopRumble.Platform.Time;

namespace GloopRumble.Benchmarks;

/// <summary>
/// One request for the time to the embedded time service on 127.0.0.1, through the game's own client
/// (target: a median under 5 ms over 100 requests): on the connection the client keeps open, and on a
/// new client and connection each time, as after a long absence. Each request is measured on its own,
/// a hundred of them, which stays inside the service's limit of 600 a minute; any answer but 200 fails
/// the run rather than timing a refusal.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 5, iterationCount: 100, invocationCount: 1)]
[MedianColumn]
[MaxColumn]
public class TimeServiceBenchmarks
{
    private EmbeddedTimeService _service = null!;

    [GlobalSetup]
    public void Start()
    {
        _service = EmbeddedTimeService.Reserve(Log.Silent);
        _service.Launch();
        // The first request waits for the service to be up.
        Checked(_service.Request(_service.Address).GetAwaiter().GetResult());
    }

    [GlobalCleanup]
    public void Stop() => _service.Dispose();

    [Benchmark(Baseline = true)]
    public TimeReply Request() => Checked(_service.Request(_service.Address).GetAwaiter().GetResult());

    [Benchmark]
    public TimeReply RequestOnANewConnection()
    {
        using var client = new HttpTimeSource();
        return Checked(client.Request(_service.Address).GetAwaiter().GetResult());
    }

    private static TimeReply Checked(TimeReply reply) =>
        reply.StatusCode == 200 ? reply : throw new InvalidOperationException($"The time service answered {reply.StatusCode} {reply.NetworkError}");
}
