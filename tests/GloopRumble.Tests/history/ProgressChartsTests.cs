/*
 * Feeds handmade samples to the progress charts and checks the points, axis ranges, column heights
 * and texts they compute, without a scene or a window. Column heights are fractions of the chart's
 * height, with NaN where a stretch has no sample.
 */
using GloopRumble.History;
using GloopRumble.Platform.History;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Tests.History;

public sealed class ProgressChartsTests
{
    /// <summary>
    /// Takes minutes but stores seconds, so a sample at minute 3 lies at 180 on the time axis.
    /// </summary>
    private static ProgressSample At(double minute, int stage, double goldPerMinute = 1000, double souls = 0, double rebirths = 0) =>
        new(minute * 60, null, stage, 1, 1, 0, goldPerMinute, 0, souls, rebirths);

    [Fact]
    public void Souls_per_rebirth_takes_the_end_of_each_finished_run_and_skips_the_shop_between_runs()
    {
        ProgressSample[] samples =
        [
            At(1, 1, souls: 0), At(2, 5, souls: 300), At(3, 9, souls: 900),
            // The rebirth shop: the rebirth count moved, the stage did not, the souls were spent.
            At(4, 3, souls: 100, rebirths: 1),
            At(5, 3, souls: 100, rebirths: 2), At(6, 12, souls: 4000, rebirths: 2),
            At(7, 6, souls: 500, rebirths: 4), At(8, 8, souls: 800, rebirths: 4),
        ];

        var chart = ProgressCharts.SoulsPerRebirth(samples);

        // The rebirth count is odd in the shop and even in a run. The run at count 0 ends with 900
        // souls and the one at count 2 with 4000; the run at count 4 has not ended, so it gives no
        // point.
        Assert.Equal([new ChartPoint(1, 900), new ChartPoint(2, 4000)], chart.Points);
    }

    [Fact]
    public void Gold_per_minute_is_on_whole_powers_of_ten_labelled_in_the_short_scale()
    {
        var chart = ProgressCharts.GoldPerMinute([At(1, 1, goldPerMinute: 2500), At(2, 1, goldPerMinute: 0), At(3, 1, goldPerMinute: 4e6)]);

        // The sample with 0 gold has no logarithm and gives no point.
        Assert.Equal(2, chart.Points.Count);
        Assert.Equal(180, chart.XMax);
        // The range is in powers of ten: 2500 lies above 10^3 and 4 million below 10^7, so it runs
        // from 3 to 7.
        Assert.Equal((3d, 7d), chart.YRange);
        Assert.Equal(("1K", "10M"), (chart.HeightText(3), chart.HeightText(7)));
        var columns = chart.ColumnHeights(2);
        // The range spans 4 powers, so a height times 4 is the distance above 10^3: about 0.398
        // for 2500.
        Assert.Equal(Math.Log10(2500) - 3, columns[0] * 4, 6);
        Assert.Equal(Math.Log10(4e6) - 3, columns[1] * 4, 6);
    }

    [Fact]
    public void A_time_axis_runs_to_the_last_sample_even_where_the_gold_stopped()
    {
        var chart = ProgressCharts.GoldPerMinute([At(1, 1, goldPerMinute: 50), At(60, 1, goldPerMinute: 0)]);

        // The sample at minute 60 is not drawn, but it still stretches the axis to 60 * 60 = 3600
        // seconds.
        Assert.Equal(3600, chart.XMax);
        Assert.Equal("60 min", chart.BottomText(chart.XMax, TextTable.English));
    }

    [Fact]
    public void Stage_columns_hold_the_furthest_stage_of_their_stretch_and_leave_gaps_empty()
    {
        var chart = ProgressCharts.Stage([At(0, 1), At(1, 4), At(2, 2), At(10, 8)]);

        // Five columns over 600 seconds are 120 seconds each. The first reaches stage 4 of 8, so
        // 0.5; the third has no sample; the last holds stage 8, the full height.
        var columns = chart.ColumnHeights(5);

        Assert.Equal(0.5, columns[0]);
        Assert.True(double.IsNaN(columns[2]));
        Assert.Equal(1, columns[4]);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(45 * 60, "45 min")]
    [InlineData(6 * 3600, "6 h")]
    [InlineData(5 * 86400, "5 d")]
    public void Play_time_reads_in_the_unit_that_suits_it(double seconds, string text) =>
        Assert.Equal(text, ProgressChart.PlayTime(seconds, TextTable.English));
}
