using System.Globalization;
using System.Net;
using System.Text;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Configuration.Memory;

namespace GloopRumble.TimeServer;

/// <summary>
/// The time service: one GET route, <see cref="Route"/>, answering <c>200 text/plain</c> with the
/// current UTC time as <see cref="ReplyFormat"/>, never cached, and <see cref="HealthRoute"/> for a
/// load balancer or a supervisor. Paths are matched exactly as sent (letter case, a trailing slash,
/// dot segments and escapes all count): any other path is 404, any other method 405. Every request
/// passes the framework's rate limiter first, one fixed window a minute for each client address, so
/// the service can face the internet as it is; behind a reverse proxy the address is the one the
/// proxy forwards, from the proxies it trusts alone. It keeps no state, so any number of copies can
/// stand behind one proxy.
/// </summary>
public static class TimeService
{
    public const string Route = "/gloop_rumble/time.php";

    public const string HealthRoute = "/health";

    public const string ReplyFormat = "yyyy-MM-dd-HH-mm-ss";

    /// <summary>The setting naming the reverse proxies (IP addresses, comma-separated) whose X-Forwarded-For is believed.</summary>
    public const string TrustedProxiesSetting = "TrustedProxies";

    public static WebApplication Create(string[] args, TimeServiceOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            if (options.LoopbackPort is { } port)
            {
                kestrel.Listen(IPAddress.Loopback, port);
            }
        });
        if (options.LoopbackPort is not null)
        {
            builder.Logging.ClearProviders();
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        }
        // Warnings only, each on one line, unless the deployer's settings say otherwise: the framework's
        // own two lines a request stay out, and the service's one line a request (RequestLine) shows
        // with Logging:LogLevel:GloopRumble.TimeServer=Information.
        builder.Configuration.Sources.Insert(0, new MemoryConfigurationSource
        {
            InitialData = new Dictionary<string, string?>
            {
                ["Logging:LogLevel:Default"] = "Warning",
                ["Logging:LogLevel:Microsoft.Hosting.Lifetime"] = "Information",
            },
        });
        builder.Logging.AddSimpleConsole(static console => console.SingleLine = true);
        builder.Services.AddHealthChecks();
        builder.Services.AddSingleton(options.Clock);
        var proxies = TrustedProxies(builder.Configuration[TrustedProxiesSetting]);
        builder.Services.Configure<ForwardedHeadersOptions>(forwarded =>
        {
            // Loopback stays trusted, as the framework has it: a proxy on the same machine.
            forwarded.ForwardedHeaders = ForwardedHeaders.XForwardedFor;
            foreach (var proxy in proxies)
            {
                forwarded.KnownProxies.Add(proxy);
            }
        });
        builder.Services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                RateLimitPartition.GetFixedWindowLimiter(
                    context.Connection.RemoteIpAddress?.ToString() ?? "",
                    _ => new FixedWindowRateLimiterOptions
                    {
                        PermitLimit = options.RequestsPerMinute,
                        Window = TimeSpan.FromMinutes(1),
                        QueueLimit = 0,
                    }));
        });

        var app = builder.Build();
        app.UseForwardedHeaders();
        app.Use(RequestLine.Log(app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(RequestLine))));
        app.UseRateLimiter();
        app.Use(static (context, next) => IsExactly(context, Route) || IsExactly(context, HealthRoute) ? next(context) : NotFound(context));
        app.MapGet(Route, Reply);
        app.MapHealthChecks(HealthRoute);
        return app;
    }

    /// <summary>The address a started service answers at, its route included.</summary>
    public static Uri AddressOf(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        var listening = app.Urls.FirstOrDefault() ?? throw new InvalidOperationException("The time service is not listening");
        return new Uri(new Uri(listening), Route);
    }

    /// <summary>
    /// Whether the path the client sent, as it sent it (the server tidies the one routing sees: letter
    /// case, a trailing slash, dot segments, escapes), is <paramref name="path"/>; a query may follow.
    /// </summary>
    private static bool IsExactly(HttpContext context, string path)
    {
        var sent = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? "";
        var query = sent.IndexOf('?', StringComparison.Ordinal);
        return (query < 0 ? sent : sent[..query]) == path;
    }

    private static Task NotFound(HttpContext context)
    {
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    /// <summary>The proxies the setting names; a word that is not an IP address stops the service before it listens.</summary>
    private static List<IPAddress> TrustedProxies(string? setting) =>
        [.. (setting ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(static text =>
            IPAddress.TryParse(text, out var address)
                ? address
                : throw new ArgumentException($"{TrustedProxiesSetting} holds \"{text}\", which is not an IP address"))];

    private static IResult Reply(HttpContext context, TimeProvider clock)
    {
        context.Response.Headers.CacheControl = "no-store, no-cache, max-age=0";
        context.Response.Headers.Pragma = "no-cache";
        var now = clock.GetUtcNow().UtcDateTime.ToString(ReplyFormat, CultureInfo.InvariantCulture);
        return Results.Text(now, "text/plain", Encoding.UTF8);
    }
}
