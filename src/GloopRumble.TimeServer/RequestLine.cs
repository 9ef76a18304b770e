using System.Diagnostics;
using Microsoft.AspNetCore.Http.Features;

namespace GloopRumble.TimeServer;

/// <summary>One log line a request, at the information level (off by default): method, the path as sent, status, time taken.</summary>
internal static class RequestLine
{
    private const int LongestPath = 200;

    public static Func<HttpContext, RequestDelegate, Task> Log(ILogger log) => async (context, next) =>
    {
        if (!log.IsEnabled(LogLevel.Information))
        {
            await next(context).ConfigureAwait(false);
            return;
        }
        var began = Stopwatch.GetTimestamp();
        await next(context).ConfigureAwait(false);
        var sent = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? context.Request.Path.Value ?? "";
        log.LogInformation("{Method} {Path} {Status} {Milliseconds:0.0} ms from {Client}", context.Request.Method,
            sent.Length > LongestPath ? sent[..LongestPath] + "…" : sent, context.Response.StatusCode,
            Stopwatch.GetElapsedTime(began).TotalMilliseconds, context.Connection.RemoteIpAddress);
    };
}
