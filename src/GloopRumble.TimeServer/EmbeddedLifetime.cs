namespace GloopRumble.TimeServer;

/// <summary>
/// The lifetime of a service embedded in another program: it starts and stops when that program says,
/// and leaves the process's signals (Ctrl-C, SIGTERM) to the program, which saves before it stops the
/// service. The host's own console lifetime would take them and stop only the service.
/// </summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
