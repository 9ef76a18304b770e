using GloopRumble.Engine;
using GloopRumble.History;
using GloopRumble.Platform;
using GloopRumble.Platform.History;
using GloopRumble.SceneTree;
using GloopRumble.Tests.Platform;

namespace GloopRumble.Tests.Core;

/// <summary>
/// A disk that fills up under a running game: whatever writes again and again says so once while the
/// disk stays full and once when there is room again, and the progress samples of the full spell are
/// written then, with no line cut short.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private const int Attempts = 40;

    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    public static TheoryData<string, string, string> Writers => new()
    {
        { "save", "Saving to", "again, after 40 failed save(s)" },
        { "restore point", "No restore point could be kept", "again, after 40 failed attempt(s)" },
        { "progress sample", "could not be written", "written again, with the 41 sample(s) kept in memory meanwhile, after 40 failed attempt(s)" },
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_failure_that_repeats_is_one_line_and_the_write_that_ends_it_one_more(string writer, string failure, string recovery)
    {
        var disk = new FaultyFileSystem();
        using var host = TestGame.Start(_data.Path, services: GameServices.Offline() with { Files = disk });
        var recorder = host.Scene.Require("world_monitor").RequireComponent<ProgressRecorder>();
        Action attempt = writer switch
        {
            "save" => () => host.SaveStore().save_game(),
            "restore point" => () => host.SaveStore().KeepRestorePoint(host.Record()),
            _ => recorder.RecordSample,
        };
        recorder.RecordSample(); // a first sample on disk, which the full spell must not damage
        int before = host.Log.Lines.Count;

        disk.DiskSpace = 30; // part of a line still fits: a write is cut short, not refused outright
        for (int i = 0; i < Attempts; i++)
        {
            attempt();
        }
        disk.DiskSpace = long.MaxValue;
        attempt();

        var lines = host.Log.Lines.Skip(before).Select(line => line.Message).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Contains(failure, lines[0], StringComparison.Ordinal);
        Assert.EndsWith(recovery, lines[1], StringComparison.Ordinal);
        if (writer == "progress sample")
        {
            var (onDisk, damaged) = new HistoryFile(recorder.History.FilePath!).Read();
            Assert.Equal(0, damaged);
            Assert.Equal(recorder.History.Samples, onDisk);
            Assert.Equal(Attempts + 2, onDisk.Count);
        }
    }
}
