namespace GloopRumble.Platform.Time;

/// <summary>
/// The time server as the game sees it: one HTTP GET that returns the reply's status and body text,
/// or a network error. The task may finish on any thread; a routine that waits on it with
/// <c>Wait.ForTask</c> resumes on the main thread between frames.
/// </summary>
public interface ITimeSource
{
    /// <summary>Sends the request; the task never faults, every failure is a <see cref="TimeReply.NetworkError"/>.</summary>
    Task<TimeReply> Request(Uri address);
}
