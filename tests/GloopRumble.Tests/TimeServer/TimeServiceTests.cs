/*
 * Checks the time service over real loopback connections, in three settings: hosted inside the
 * test, run as a separate dotnet process, and embedded as the desktop program has it. Started
 * builds and starts the hosted one and returns a Running, whose disposal stops it, so tests hold
 * it with await using. Requests go through a plain HttpClient, through the game's own
 * HttpTimeSource, or through RawStatus where the exact bytes of the path matter. Every wait on a
 * server's start or stop has a time limit, and Cancel ties the calls that take it to the running
 * test.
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
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);
    /// <summary>
    /// Each field has a different value, so a reply with two fields swapped, such as month and day,
    /// could not pass.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2025, 6, 7, 12, 34, 56, TimeSpan.Zero);

    [Fact]
    public async Task The_time_route_answers_the_utc_time_as_plain_text_never_cached_and_the_game_client_reads_it()
    {
        await using var service = await Started(new TimeServiceOptions { Clock = new FixedClock(Noon) });
        using var http = Client();

        using var response = await http.GetAsync(service.Address, Cancel);
        using var client = new HttpTimeSource();
        // The same address is asked a second time through the game's client, which must report the
        // body unchanged and no network error.
        var reply = await client.Request(service.Address);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/plain", response.Content.Headers.ContentType?.MediaType);
        Assert.Contains("no-store", response.Headers.CacheControl?.ToString(), StringComparison.Ordinal);
        Assert.Equal("2025-06-07-12-34-56", await response.Content.ReadAsStringAsync(Cancel));
        Assert.Equal((200, "2025-06-07-12-34-56", (string?)null), (reply.StatusCode, reply.Body, reply.NetworkError));
    }

    /// <summary>Paths as a client sends them, byte for byte: the route is matched exactly, whatever the server would tidy.</summary>
    [Theory]
    [InlineData("GET", "/gloop_rumble/time.php", 200)]
    [InlineData("GET", "/gloop_rumble/time.php?nocache=1", 200)]
    [InlineData("GET", "/health", 200)]
    [InlineData("GET", "/gloop_rumble/time.php/", 404)]
    [InlineData("GET", "/GLOOP_RUMBLE/time.php", 404)]
    [InlineData("GET", "/gloop_rumble/TIME.PHP", 404)]
    [InlineData("GET", "/Health", 404)]
    [InlineData("GET", "/health/", 404)]
    [InlineData("GET", "/x/../gloop_rumble/time.php", 404)]
    [InlineData("GET", "/gloop_rumble/./time.php", 404)]
    [InlineData("GET", "/gloop_rumble/time%2Ephp", 404)]
    [InlineData("GET", "//gloop_rumble/time.php", 404)]
    [InlineData("GET", "/elsewhere/gloop_rumble/time.php", 404)]
    [InlineData("GET", "/time.php", 404)]
    [InlineData("GET", "/", 404)]
    [InlineData("POST", "/GLOOP_RUMBLE/time.php", 404)]
    [InlineData("POST", "/gloop_rumble/time.php", 405)]
    [InlineData("PUT", "/gloop_rumble/time.php", 405)]
    [InlineData("DELETE", "/gloop_rumble/time.php", 405)]
    public async Task The_route_and_the_health_route_match_exactly_other_paths_are_404_and_other_methods_405(string method, string path, int expected)
    {
        // Each row starts a server of its own, so the requests of one case do not count against
        // the allowance of another.
        await using var service = await Started(new TimeServiceOptions());

        Assert.Equal(expected, await RawStatus(service.Address, method, path));
    }

    /// <summary>
    /// The deployment's program: warnings only by default (its start and stop lines aside), one line a
    /// request when asked, and a graceful stop on SIGTERM with exit code 0.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_stand_alone_server_logs_one_line_a_request_at_most_and_stops_on_sigterm(bool requestLines)
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Port 0 lets the system choose a free port, so the real address has to be read from the
        // server's output.
        string[] args = [Path.Combine(AppContext.BaseDirectory, "GloopRumble.TimeServer.dll"), "--urls", "http://127.0.0.1:0"];
        // The extra argument raises the log level of the service's own category only, which leaves
        // the framework's request logging as it was.
        foreach (var argument in requestLines ? [.. args, "--Logging:LogLevel:GloopRumble.TimeServer=Information"] : args)
        {
            start.ArgumentList.Add(argument);
        }
        using var server = System.Diagnostics.Process.Start(start)!;
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Without this option, the rest of the test could run inside the output callback that
        // completes the task and hold up the reading of further lines.
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        server.OutputDataReceived += (_, line) =>
        {
            // A null line marks the end of the output stream and is not a line to keep.
            if (line.Data is not { } text)
            {
                return;
            }
            lines.Enqueue(text);
            // IndexOf gives -1 when the phrase is missing, which fails the pattern. Otherwise the
            // text after the phrase is the base address, and the time route is resolved against
            // it.
            if (text.IndexOf("Now listening on: ", StringComparison.Ordinal) is var at and >= 0)
            {
                listening.TrySetResult(new Uri(new Uri(text[(at + "Now listening on: ".Length)..].Trim()), TimeService.Route));
            }
        };
        // Output events are raised only from this call on, so the handler is attached first and
        // misses no line.
        server.BeginOutputReadLine();
        try
        {
            var address = await listening.Task.WaitAsync(Bound, Cancel);
            using var http = Client();
            // These three requests, the 404 included, are the three request lines expected further
            // down when request logging is on.
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(address, Cancel)).StatusCode);
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(new Uri(address, TimeService.HealthRoute), Cancel)).StatusCode);
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(new Uri(address, "/nothing"), Cancel)).StatusCode);

            // Process.Kill would end the server at once on Unix, with no chance of a graceful
            // stop, so the kill command sends SIGTERM instead.
            using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", server.Id.ToString(CultureInfo.InvariantCulture)]))
            {
                await kill.WaitForExitAsync(Cancel);
            }
            // The server gets ten seconds to stop. Past that the wait throws, and the finally
            // block kills the process so that it does not outlive the test.
            using var stopping = CancellationTokenSource.CreateLinkedTokenSource(Cancel);
            stopping.CancelAfter(TimeSpan.FromSeconds(10));
            await server.WaitForExitAsync(stopping.Token);
        }
        finally
        {
            if (!server.HasExited)
            {
                server.Kill();
            }
        }

        Assert.Equal(0, server.ExitCode);
        var logged = lines.ToList();
        // Each line must open with its level, so an entry that spreads over several lines, with
        // its message indented below the level, fails here.
        Assert.All(logged, static line => Assert.Matches("^(info|warn|fail|crit): ", line));
        Assert.DoesNotContain(logged, static line => line.Contains("Microsoft.AspNetCore", StringComparison.Ordinal));
        var requests = logged.Where(static line => line.Contains("RequestLine", StringComparison.Ordinal)).ToList();
        Assert.Equal(requestLines ? 3 : 0, requests.Count);
        Assert.Contains("Application is shutting down", string.Join('\n', logged), StringComparison.Ordinal);
    }

    /// <summary>Behind a reverse proxy on the same machine, each client the proxy forwards has its own allowance.</summary>
    [Fact]
    public async Task Behind_a_local_proxy_the_forwarded_client_is_the_one_limited()
    {
        // All requests reach the server from the loopback address. With an allowance of one, a
        // limit on that address would give 200, 429, 429; the expected 200 at the end shows that
        // the forwarded address is the one counted.
        await using var service = await Started(new TimeServiceOptions { RequestsPerMinute = 1 });
        using var http = Client();

        async Task<int> from(string client)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, service.Address);
            request.Headers.Add("X-Forwarded-For", client);
            using var response = await http.SendAsync(request, Cancel);
            return (int)response.StatusCode;
        }

        var replies = new List<int> { await from("203.0.113.7"), await from("203.0.113.7"), await from("198.51.100.9") };

        Assert.Equal([200, 429, 200], replies);
    }

    /// <summary>
    /// With an allowance of two, the third request in a row is refused. The client reports status 0
    /// for a network error, so the 429 in the list shows that it took the refusal as an answer.
    /// </summary>
    [Fact]
    public async Task An_address_past_its_requests_for_the_minute_is_answered_429_and_the_game_client_sees_an_answer_not_a_network_error()
    {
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
        // The inner block ends before the request is made, so the address belongs to a port that
        // was just in use and has been closed by the service's disposal.
        await using (var service = await Started(new TimeServiceOptions()))
        {
            address = service.Address;
        }
        using var client = new HttpTimeSource();

        var reply = await client.Request(address);

        Assert.NotNull(reply.NetworkError);
        Assert.Equal((0, ""), (reply.StatusCode, reply.Body));
    }

    [Fact]
    public async Task The_desktops_embedded_service_answers_a_request_made_before_it_was_launched_once_it_is()
    {
        var log = new LogCapture();
        // Reserve settles the address before anything is launched, so the game can be given it
        // early.
        using var embedded = EmbeddedTimeService.Reserve(log.Log);
        Assert.Equal(("127.0.0.1", TimeService.Route), (embedded.Address.Host, embedded.Address.AbsolutePath));

        // The game asks in its first frame; the service starts only when the window has launched it.
        var request = embedded.Request(embedded.Address);
        // The pause gives the request time to fail or finish too soon; it must still be pending
        // when Launch is called.
        await Task.Delay(TimeSpan.FromMilliseconds(300), Cancel);
        Assert.False(request.IsCompleted);
        embedded.Launch();
        var reply = await request.WaitAsync(Bound, Cancel);

        Assert.Equal(200, reply.StatusCode);
        // The reply carries no time zone. The two flags read it as UTC and keep it so; without
        // AdjustToUniversal the parsed value would be converted to local time and miss the range
        // on a machine in another zone.
        var answered = DateTime.ParseExact(reply.Body, TimeService.ReplyFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        Assert.InRange(answered, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow.AddMinutes(1));
        Assert.Empty(log.Lines);
    }

    /// <summary>Sends one request with its target exactly as given (an HTTP client would tidy it first) and reads the status.</summary>
    private static async Task<int> RawStatus(Uri service, string method, string target)
    {
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(service.Host, service.Port, Cancel);
        var stream = tcp.GetStream();
        // Connection: close has the server end the connection after its reply, and the zero length
        // tells it that no body follows, for POST and PUT too.
        var request = $"{method} {target} HTTP/1.1\r\nHost: {service.Authority}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes(request), Cancel);
        using var reader = new StreamReader(stream);
        // A status line such as "HTTP/1.1 404 Not Found" splits at its spaces, and the second
        // piece is the code. A connection closed without a reply gives an empty line, and the
        // index then throws.
        var status = await reader.ReadLineAsync(Cancel) ?? "";
        return int.Parse(status.Split(' ')[1], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Read anew at each use, because the current test context belongs to the running test.
    /// </summary>
    private static CancellationToken Cancel => TestContext.Current.CancellationToken;

    private static HttpClient Client() => new() { Timeout = Bound };

    /// <summary>
    /// The copy made by "with" changes only the port and leaves the caller's options alone. The
    /// address is read after the start, since a port chosen by the system is known only once the
    /// server listens. The caller must dispose the result.
    /// </summary>
    private static async Task<Running> Started(TimeServiceOptions options)
    {
        var app = TimeService.Create([], options with { LoopbackPort = 0 });
        using var starting = CancellationTokenSource.CreateLinkedTokenSource(Cancel);
        starting.CancelAfter(Bound);
        await app.StartAsync(starting.Token);
        return new Running(app, TimeService.AddressOf(app));
    }

    private sealed record Running(WebApplication App, Uri Address) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            // The stop has its own time limit and not the test's token, so a cancelled test still
            // gives its server time to shut down.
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
