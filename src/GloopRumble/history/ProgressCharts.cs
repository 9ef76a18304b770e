using GloopRumble.Platform.History;
using GloopRumble.Ui.Texts;

namespace GloopRumble.History;

/// <summary>The three charts of the progress history: the stage, the gold per minute and the souls of each run.</summary>
public static class ProgressCharts
{
    public static IReadOnlyList<ProgressChart> All(IReadOnlyList<ProgressSample> samples) =>
        [Stage(samples), GoldPerMinute(samples), SoulsPerRebirth(samples)];

    public static ProgressChart Stage(IReadOnlyList<ProgressSample> samples) =>
        new(TextKey.ChartStage, TextKey.ChartPlayTime, TextKey.ChartNoSamples, [.. samples.Select(static s => new ChartPoint(s.GameSeconds, s.Stage))],
            LogScale: false, TimeAxis: true, ColumnValue.Highest, End(samples));

    /// <summary>Only the minutes that earned gold: a log scale has no place for none.</summary>
    public static ProgressChart GoldPerMinute(IReadOnlyList<ProgressSample> samples) =>
        new(TextKey.ChartGold, TextKey.ChartPlayTime, samples.Count == 0 ? TextKey.ChartNoSamples : TextKey.ChartNoGold,
            [.. samples.Where(static s => s.GoldPerMinute > 0).Select(static s => new ChartPoint(s.GameSeconds, s.GoldPerMinute))],
            LogScale: true, TimeAxis: true, ColumnValue.Mean, End(samples));

    /// <summary>
    /// For each run that ended in a rebirth, the souls held at its last sample: what that run brought
    /// to its rebirth, numbered from the first. A run is a stretch of samples with one rebirth count;
    /// one in which the stage never moved (the rebirth shop between two runs) is not a run, and the
    /// run still being played is not among them.
    /// </summary>
    public static ProgressChart SoulsPerRebirth(IReadOnlyList<ProgressSample> samples)
    {
        var points = new List<ChartPoint>();
        var start = 0;
        for (var i = 1; i < samples.Count; i++)
        {
            if (samples[i].Rebirths == samples[i - 1].Rebirths)
            {
                continue;
            }
            if (samples[i - 1].Stage != samples[start].Stage)
            {
                points.Add(new ChartPoint(points.Count + 1, samples[i - 1].Souls));
            }
            start = i;
        }
        return new(TextKey.ChartSouls, TextKey.ChartRebirth, TextKey.ChartNoRebirth, points, LogScale: false, TimeAxis: false, ColumnValue.Highest);
    }

    private static double End(IReadOnlyList<ProgressSample> samples) => samples.Count > 0 ? samples[^1].GameSeconds : 0;
}
