namespace GloopRumble.Platform.Time;

/// <summary>
/// What one time request brought back: the server's status and body, or, when no answer came (no
/// connection, a refused one, no reply in time), the platform's error text. An HTTP error status is
/// an answer, not a network error.
/// </summary>
public sealed record TimeReply
{
    private TimeReply(int statusCode, string body, string? networkError)
    {
        StatusCode = statusCode;
        Body = body;
        NetworkError = networkError;
    }

    /// <summary>The HTTP status; 0 with a network error.</summary>
    public int StatusCode { get; }

    /// <summary>The reply's body text; empty with a network error.</summary>
    public string Body { get; }

    /// <summary>Why no answer came; null when the server answered.</summary>
    public string? NetworkError { get; }

    public static TimeReply Answer(int statusCode, string body) => new(statusCode, body ?? "", null);

    public static TimeReply Failure(string networkError) => new(0, "", networkError);
}
