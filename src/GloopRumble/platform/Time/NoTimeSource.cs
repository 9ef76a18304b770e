namespace GloopRumble.Platform.Time;

/// <summary>A run with no time server: every request fails as an unreachable server would.</summary>
public sealed class NoTimeSource : ITimeSource
{
    public const string Reason = "no time service in this run";

    private static readonly Task<TimeReply> Unanswered = Task.FromResult(TimeReply.Failure(Reason));

    public Task<TimeReply> Request(Uri address) => Unanswered;
}
