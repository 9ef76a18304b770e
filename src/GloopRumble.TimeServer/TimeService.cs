using System.Globalization;
using System.Net;
using System.Text;
using System.Threading.RateLimiting;

namespace GloopRumble.TimeServer;

/// <summary>
/// The time service: one GET route, <see cref="Route"/>, answering <c>200 text/plain</c> with the
/// current UTC time as <see cref="ReplyFormat"/>, never cached. Any other path is 404 and any other
/// method 405. Every request passes the framework's rate limiter first, one fixed window a minute
/// for each client address, so the service can face the internet as it is.
/// </summary>
public static class TimeService
{
    public const string Route = "/gloop_rumble/time.php";

    public const string ReplyFormat = "yyyy-MM-dd-HH-mm-ss";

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
        builder.Services.AddSingleton(options.Clock);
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
        app.UseRateLimiter();
        app.MapGet(Route, Reply);
        return app;
    }

    /// <summary>The address a started service answers at, its route included.</summary>
    public static Uri AddressOf(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        var listening = app.Urls.FirstOrDefault() ?? throw new InvalidOperationException("The time service is not listening");
        return new Uri(new Uri(listening), Route);
    }

    private static IResult Reply(HttpContext context, TimeProvider clock)
    {
        context.Response.Headers.CacheControl = "no-store, no-cache, max-age=0";
        context.Response.Headers.Pragma = "no-cache";
        var now = clock.GetUtcNow().UtcDateTime.ToString(ReplyFormat, CultureInfo.InvariantCulture);
        return Results.Text(now, "text/plain", Encoding.UTF8);
    }
}
