/*
 * Checks how progress samples are kept in a text file, one line each: written, read back, damaged
 * and thinned. The file tests work in a temporary folder, where the Append helper keeps the list
 * in memory and the file in step by adding to the one and writing to the other. They then read the
 * file again and compare it with that list. The yearly test writes no file: it adds to a list and
 * sums the line lengths.
 */
using GloopRumble.Platform.History;

namespace GloopRumble.Tests.Platform;

/// <summary>The progress history on disk: appended line by line, a damaged tail left out, thinned to stay small.</summary>
public sealed class HistoryFileTests : IDisposable
{
    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    private string FilePath => Path.Combine(_data.Path, "save_game", HistoryFile.FileName);

    private static ProgressSample Sample(double minute, DateTime? wall = null) =>
        new(minute * 60, wall, 12, 3, 2, 1.5e6 * minute, 2.5e4, 100 * minute, 7.25, 1);

    /// <summary>The widest line there can be: every number at its longest round-trip text.</summary>
    private static ProgressSample Widest(double minute) =>
        new((minute * 60) + 0.123456789012345, new DateTime(2026, 12, 31, 23, 59, 59, DateTimeKind.Utc), int.MaxValue, 10, int.MaxValue,
            -1.2345678901234567E+307, -1.2345678901234567E+307, -1.2345678901234567E+307, -1.2345678901234567E+307, -1.2345678901234567E+307);

    /// <summary>
    /// Arguments are evaluated before the call, so Add has already changed the list when Write
    /// receives it. What Add returns goes straight on to Write, which is why the two are called as
    /// a pair here.
    /// </summary>
    private static void Append(HistoryFile file, List<ProgressSample> samples, ProgressSample sample) =>
        file.Write(samples, 1, HistoryFile.Add(samples, sample, file.MaxSamples));

    [Fact]
    public void A_sample_reads_back_as_written_with_or_without_a_wall_time()
    {
        foreach (var sample in (ProgressSample[])[Sample(3), Sample(4, new DateTime(2025, 2, 3, 4, 5, 6, DateTimeKind.Utc)), Widest(1)])
        {
            Assert.True(ProgressSample.TryParse(sample.ToLine(), out var back));
            Assert.Equal(sample, back);
        }
    }

    [Fact]
    public void Samples_append_in_order_and_read_back()
    {
        var file = new HistoryFile(FilePath);
        var samples = new List<ProgressSample>();
        for (var minute = 1; minute <= 5; minute++)
        {
            Append(file, samples, Sample(minute));
        }

        var (read, damaged) = new HistoryFile(FilePath).Read();

        Assert.Equal(0, damaged);
        Assert.Equal(samples, read);
        Assert.Equal(5, File.ReadAllLines(FilePath).Length);
    }

    [Fact]
    public void A_damaged_tail_is_left_out_counted_and_the_next_sample_starts_a_line_of_its_own()
    {
        var file = new HistoryFile(FilePath);
        var samples = new List<ProgressSample>();
        Append(file, samples, Sample(1));
        Append(file, samples, Sample(2));
        var cut = Sample(3).ToLine();
        // Half a line with no line break imitates a write that was cut short. Were the next append
        // to carry on from here, Sample(4) would merge with the fragment and be lost with it.
        File.AppendAllText(FilePath, cut[..(cut.Length / 2)]);

        var (read, damaged) = file.Read();
        Assert.Equal((2, 1), (read.Count, damaged));
        Append(file, read, Sample(4));

        var (again, stillDamaged) = file.Read();
        Assert.Equal([Sample(1), Sample(2), Sample(4)], again);
        // The fragment is still in the file after the append, so the second read counts it again.
        Assert.Equal(1, stillDamaged);
    }

    [Fact]
    public void The_history_reports_damage_once_however_often_the_scene_reloads()
    {
        // WriteAllText does not create folders, and no HistoryFile has written here yet.
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, Sample(1).ToLine() + "\nnot a sample\n");
        var history = new ProgressHistory();
        var log = new List<string>();

        history.Open(_data.Path, log.Add);
        history.Open(_data.Path, log.Add);

        var line = Assert.Single(log);
        Assert.Contains(FilePath, line, StringComparison.Ordinal);
        Assert.Contains("1 line(s) that cannot be read", line, StringComparison.Ordinal);
        Assert.Equal([Sample(1)], history.Samples);
    }

    [Fact]
    public void Thinning_keeps_the_first_sample_and_the_newer_half_whole_and_the_file_matches()
    {
        var file = new HistoryFile(FilePath, maxSamples: 8);
        var samples = new List<ProgressSample>();
        for (var minute = 0; minute < 9; minute++)
        {
            Append(file, samples, Sample(minute));
        }

        // The ninth sample passes the limit of 8. Of the older minutes 0 to 3, every second one
        // goes (1 and 3), while 4 to 8 stay, which leaves seven samples.
        Assert.Equal([0d, 2d, 4, 5, 6, 7, 8], samples.Select(s => s.GameSeconds / 60));
        Assert.Equal(samples, file.Read().Samples);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_year_of_a_sample_a_minute_stays_under_2_MB_and_still_starts_at_the_first_minute()
    {
        var samples = new List<ProgressSample>();
        const int minutesInAYear = 365 * 24 * 60;
        for (var minute = 0; minute < minutesInAYear; minute++)
        {
            HistoryFile.Add(samples, Widest(minute), HistoryFile.DefaultMaxSamples);
        }

        // The + 1 counts the line break after each sample. A year is 525,600 minutes, so the bound
        // holds only because Add thins the list on the way.
        long bytes = samples.Sum(s => (long)s.ToLine().Length + 1);
        Assert.True(bytes < 2_000_000, $"{bytes} bytes");
        Assert.Equal(Widest(0), samples[0]);
        Assert.Equal(Widest(minutesInAYear - 1), samples[^1]);
        // The last hours are there minute by minute.
        Assert.Equal(Enumerable.Range(minutesInAYear - 600, 600).Select(m => Widest(m)), samples.TakeLast(600));
    }
}
