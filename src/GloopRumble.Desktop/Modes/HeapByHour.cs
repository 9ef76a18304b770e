using GloopRumble.Engine;

namespace GloopRumble.Desktop.Modes;

/// <summary>
/// The managed heap a simulation keeps alive, read after each game hour once a full collection has
/// run, so that a long run shows whether anything piles up: after the first hour it should stay flat.
/// </summary>
internal sealed class HeapByHour
{
    private const long FramesPerHour = HeadlessHost.FramesPerSecond * 3600L;
    private const double BytesPerMegabyte = 1024 * 1024;

    private readonly List<double> _megabytes = [];

    /// <summary>The heap in MiB at the end of each whole game hour so far, rounded to a hundredth.</summary>
    public IReadOnlyList<double> Megabytes => _megabytes;

    /// <summary>Call after each frame with the frames played so far.</summary>
    public void AfterFrame(long framesPlayed)
    {
        if (framesPlayed > 0 && framesPlayed % FramesPerHour == 0)
        {
            _megabytes.Add(Math.Round(GC.GetTotalMemory(forceFullCollection: true) / BytesPerMegabyte, 2));
        }
    }
}
