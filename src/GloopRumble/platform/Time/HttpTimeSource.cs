using System.Globalization;

namespace GloopRumble.Platform.Time;

/// <summary>
/// The time server over HTTP: one GET, answered within <see cref="Timeout"/> or reported as a network
/// error. The request runs on the HTTP client's threads; the game waits on the task from a routine,
/// which resumes on the main thread. A reply's body is read only up to <see cref="MaxBodyBytes"/>:
/// the time is twenty characters, and nothing the server sends is trusted.
/// </summary>
public sealed class HttpTimeSource : ITimeSource, IDisposable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    public const int MaxBodyBytes = 4096;

    private readonly HttpClient _client;

    /// <param name="handler">The transport; the platform's own sockets when null.</param>
    public HttpTimeSource(HttpMessageHandler? handler = null)
    {
        _client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true)
        {
            Timeout = Timeout,
            MaxResponseContentBufferSize = MaxBodyBytes,
        };
    }

    public async Task<TimeReply> Request(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        try
        {
            // Sent from the thread pool: the caller, the game's main thread in its first frame, never
            // waits for the HTTP stack to be compiled.
            using var response = await Task.Run(() => _client.GetAsync(address)).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return TimeReply.Answer((int)response.StatusCode, body);
        }
        catch (TaskCanceledException)
        {
            return TimeReply.Failure(string.Create(CultureInfo.InvariantCulture, $"no answer within {Timeout.TotalSeconds:0} s"));
        }
        catch (HttpRequestException exception)
        {
            return TimeReply.Failure(exception.Message);
        }
        catch (InvalidOperationException exception)
        {
            // An address the client cannot send to (not absolute, not http or https).
            return TimeReply.Failure(exception.Message);
        }
    }

    public void Dispose() => _client.Dispose();
}
