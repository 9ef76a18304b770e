using System.Collections.Concurrent;
using GloopRumble.Platform.Time;

namespace GloopRumble.Tests.Platform.Services;

/// <summary>A time server the test answers by hand: every request waits until <see cref="Answer"/> or <see cref="Fail"/>.</summary>
internal sealed class FakeTimeSource : ITimeSource
{
    private readonly ConcurrentQueue<(Uri Address, TaskCompletionSource<TimeReply> Reply)> _pending = new();

    public List<Uri> Asked { get; } = [];

    public int Pending => _pending.Count;

    public Task<TimeReply> Request(Uri address)
    {
        Asked.Add(address);
        var reply = new TaskCompletionSource<TimeReply>(TaskCreationOptions.RunContinuationsAsynchronously);
        _pending.Enqueue((address, reply));
        return reply.Task;
    }

    /// <summary>Answers the oldest waiting request.</summary>
    public void Answer(int statusCode, string body) => Next().SetResult(TimeReply.Answer(statusCode, body));

    /// <summary>Fails the oldest waiting request as an unreachable server would.</summary>
    public void Fail(string networkError) => Next().SetResult(TimeReply.Failure(networkError));

    private TaskCompletionSource<TimeReply> Next() =>
        _pending.TryDequeue(out var request) ? request.Reply : throw new InvalidOperationException("No time request is waiting");
}
