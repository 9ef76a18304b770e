/*
 * Starts the time service for real and calls it over HTTP, both with a plain HttpClient and with
 * the game's own HttpTimeSource. Started builds and starts an app and returns a Running, whose
 * disposal stops the server, so "await using" fixes how long the port stays open. One test closes
 * the service early to get a dead address, and another uses EmbeddedTimeService, which has an
 * address before it is launched.
 */
using System.Globalization;
using System.Net;
using GloopRumble.Desktop.Services;
using GloopRumble.Engine;
using GloopRumble.Platform.Time;
using GloopRumble.TimeServer;
using Microsoft.AspNetCore.Builder;

namespace GloopRumble.Tests.TimeServer;

/// <summary>The time service on 127.0.0.1 at a port of the system's choosing, each test bounded in time and stopped by itself.</summary>
public sealed class TimeServiceTests
{
    /// <summary>
    /// Limits starting, stopping and plain HTTP requests, so a hang becomes a failure instead of
    /// blocking the run.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);
    private static readonly DateTimeOffset Noon = new(2025, 6, 7, 12, 34, 56, TimeSpan.Zero);

    [Fact]
    public async Task The_time_route_answers_the_utc_time_as_plain_text_never_cached_and_the_game_client_reads_it()
    {
        // The clock stands still, so both replies can be compared with one exact text.
        await using var service = await Started(new TimeServiceOptions { Clock = new FixedClock(Noon) });
        using var http = Client();

        using var response = await http.GetAsync(service.Address, Cancel);
        using var client = new HttpTimeSource();
        var reply = await client.Request(service.Address);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/plain", response.Content.Headers.ContentType?.MediaType);
        Assert.Contains("no-store", response.Headers.CacheControl?.ToString(), StringComparison.Ordinal);
        Assert.Equal("2025-06-07-12-34-56", await response.Content.ReadAsStringAsync(Cancel));
        Assert.Equal((200, "2025-06-07-12-34-56", (string?)null), (reply.StatusCode, reply.Body, reply.NetworkError));
    }

    [Theory]
    [InlineData("GET", "/elsewhere/gloop_rumble/time.php", HttpStatusCode.NotFound)]
    [InlineData("GET", "/time.php", HttpStatusCode.NotFound)]
    [InlineData("GET", "/", HttpStatusCode.NotFound)]
    [InlineData("POST", "/gloop_rumble/time.php", HttpStatusCode.MethodNotAllowed)]
    [InlineData("PUT", "/gloop_rumble/time.php", HttpStatusCode.MethodNotAllowed)]
    [InlineData("DELETE", "/gloop_rumble/time.php", HttpStatusCode.MethodNotAllowed)]
    public async Task Other_paths_are_404_and_other_methods_405(string method, string path, HttpStatusCode expected)
    {
        await using var service = await Started(new TimeServiceOptions());
        using var http = Client();

        // The path begins with a slash, so it replaces the whole path of the service address and
        // keeps only its host and port.
        using var response = await http.SendAsync(new HttpRequestMessage(new HttpMethod(method), new Uri(service.Address, path)), Cancel);

        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task An_address_past_its_requests_for_the_minute_is_answered_429_and_the_game_client_sees_an_answer_not_a_network_error()
    {
        // With two requests allowed, the third inside the minute is the first to be refused. The
        // count belongs to this test's own service.
        await using var service = await Started(new TimeServiceOptions { RequestsPerMinute = 2 });
        using var client = new HttpTimeSource();

        var replies = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            replies.Add((await client.Request(service.Address)).StatusCode);
        }

        Assert.Equal([200, 200, 429], replies);
    }

    [Fact]
    public async Task A_closed_port_is_a_network_error_of_the_game_client()
    {
        Uri address;
        // Leaving this block stops the server, so the address kept from it is one where the
        // service no longer listens.
        await using (var service = await Started(new TimeServiceOptions()))
        {
            address = service.Address;
        }
        using var client = new HttpTimeSource();

        var reply = await client.Request(address);

        Assert.NotNull(reply.NetworkError);
        // Without an answer there is no HTTP status: callers see 0 and an empty body, and tell
        // this case by NetworkError.
        Assert.Equal((0, ""), (reply.StatusCode, reply.Body));
    }

    [Fact]
    public async Task The_desktops_embedded_service_answers_a_request_made_before_it_was_launched_once_it_is()
    {
        var log = new LogCapture();
        using var embedded = EmbeddedTimeService.Reserve(log.Log);
        Assert.Equal(("127.0.0.1", TimeService.Route), (embedded.Address.Host, embedded.Address.AbsolutePath));

        // The game asks in its first frame; the service starts only when the window has launched it.
        var request = embedded.Request(embedded.Address);
        await Task.Delay(TimeSpan.FromMilliseconds(300), Cancel);
        // The request must still be waiting after 300 ms; a refused connection would have
        // completed it with a network error.
        Assert.False(request.IsCompleted);
        embedded.Launch();
        // WaitAsync throws after the bound, so a request that is never released fails the test
        // instead of hanging it.
        var reply = await request.WaitAsync(Bound, Cancel);

        Assert.Equal(200, reply.StatusCode);
        // Both style flags are needed to read the text as UTC and keep it so. With AssumeUniversal
        // alone the value becomes local time, and the range check would be off by the machine's
        // UTC offset.
        var answered = DateTime.ParseExact(reply.Body, TimeService.ReplyFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        Assert.InRange(answered, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));
        Assert.Empty(log.Lines);
    }

    private static CancellationToken Cancel => TestContext.Current.CancellationToken;

    private static HttpClient Client() => new() { Timeout = Bound };

    private static async Task<Running> Started(TimeServiceOptions options)
    {
        var app = TimeService.Create([], options with { LoopbackPort = 0 });
        using var starting = CancellationTokenSource.CreateLinkedTokenSource(Cancel);
        starting.CancelAfter(Bound);
        await app.StartAsync(starting.Token);
        // AddressOf comes after StartAsync because port 0 lets the system choose, and the chosen
        // port is known only once the server is bound.
        return new Running(app, TimeService.AddressOf(app));
    }

    private sealed record Running(WebApplication App, Uri Address) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            // This token is not linked to the test's own, so the server still gets its time to
            // stop when the test has been cancelled.
            using var stopping = new CancellationTokenSource(Bound);
            await App.StopAsync(stopping.Token);
            await App.DisposeAsync();
        }
    }

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
