using System.Net;
using System.Net.Sockets;
using GloopRumble.Platform.Time;
using GloopRumble.TimeServer;
using Microsoft.AspNetCore.Builder;

namespace GloopRumble.Desktop.Services;

/// <summary>
/// The time service of a game with no <c>time_server</c> setting: the deployment's own service,
/// listening on 127.0.0.1 at a free port, for as long as the program runs. So the offline reward
/// works out of the box, through the same HTTP path as against a real server.
/// <para>
/// The port is chosen at once, before the first scene is built; the service itself starts on a
/// worker thread once <see cref="Launch"/> is called, after the window's set-up frames. A request
/// that comes sooner (the game asks in its first frame) waits for the launch and then for the
/// service to be up: were the request to start it, loading and compiling the web server would run
/// beside the heaviest frames of the window's start, and slow them.
/// </para>
/// </summary>
internal sealed class EmbeddedTimeService : ITimeSource, IDisposable
{
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Enough for any game on this machine; a burst past it is answered 429.</summary>
    private const int RequestsPerMinute = 600;

    private readonly HttpTimeSource _client = new();

    // No ASP.NET Core type in a field: loading one costs the start-up path a tenth of a second.
    private readonly Lazy<Task<IAsyncDisposable>> _started;
    private readonly TaskCompletionSource _launched = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private EmbeddedTimeService(int port, Engine.Log log)
    {
        Address = new Uri($"http://127.0.0.1:{port}{TimeService.Route}");
        _started = new(() => Task.Run(() => Listen(port, log)));
    }

    /// <summary>Where it answers, its route included.</summary>
    public Uri Address { get; }

    /// <summary>Picks a free loopback port for the service; <see cref="Launch"/> starts it there.</summary>
    public static EmbeddedTimeService Reserve(Engine.Log log) => new(FreeLoopbackPort(), log);

    /// <summary>Starts the service on a worker thread, once; later calls do nothing.</summary>
    public void Launch()
    {
        _ = _started.Value;
        _launched.TrySetResult();
    }

    public async Task<TimeReply> Request(Uri address)
    {
        // A launch that never comes is waited for no longer than an answer would be; the service then starts for this request.
        await _launched.Task.WaitAsync(HttpTimeSource.Timeout).ContinueWith(static _ => { }, TaskScheduler.Default).ConfigureAwait(false);
        // A service that failed to start leaves the port closed: the request then fails as any unreachable server's.
        await ((Task)_started.Value).ContinueWith(static _ => { }, TaskScheduler.Default).ConfigureAwait(false);
        return await _client.Request(address).ConfigureAwait(false);
    }

    public void Dispose()
    {
        _client.Dispose();
        if (_started.IsValueCreated && _started.Value is var started && started.Wait(StopTimeout) && started.IsCompletedSuccessfully)
        {
            started.Result.DisposeAsync().AsTask().Wait(StopTimeout);
        }
    }

    private static async Task<IAsyncDisposable> Listen(int port, Engine.Log log)
    {
        var app = TimeService.Create([], new TimeServiceOptions { LoopbackPort = port, RequestsPerMinute = RequestsPerMinute });
        try
        {
            await app.StartAsync().ConfigureAwait(false);
            return new Listening(app);
        }
        catch (Exception exception)
        {
            log.Error($"The embedded time service could not start on 127.0.0.1:{port}: {exception.Message}");
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    private static int FreeLoopbackPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        try
        {
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        finally
        {
            probe.Stop();
        }
    }

    /// <summary>A started service: disposing it stops it, waiting for no more than the requests under way.</summary>
    private sealed class Listening(WebApplication app) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            using var stopping = new CancellationTokenSource(StopTimeout);
            await app.StopAsync(stopping.Token).ConfigureAwait(false);
            await app.DisposeAsync().ConfigureAwait(false);
        }
    }
}
