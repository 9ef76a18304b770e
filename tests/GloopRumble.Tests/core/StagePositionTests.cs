/*
 * Checks the arithmetic of a place in the run, where a stage has ten substages and the tenth is
 * the boss. Each test builds a StagePosition by value and compares the neighbour, the distance or
 * the clamped place it reports.
 */
using GloopRumble.Core;

namespace GloopRumble.Tests.Core;

/// <summary>Stepping through a run's substages, on its own and without a scene.</summary>
public sealed class StagePositionTests
{
    [Theory]
    [InlineData(1, 9, 1, 10)]
    [InlineData(1, 10, 2, 1)]
    [InlineData(20, 10, 21, 1)]
    [InlineData(2147483, 4, 2147483, 5)]
    public void Next_passes_the_boss_substage_into_the_next_stage(int stage, int substage, int toStage, int toSubstage)
    {
        var next = new StagePosition(stage, substage).Next;
        Assert.Equal(new StagePosition(toStage, toSubstage), next);
        // Stepping back has to undo the step forward across a stage boundary too: 1-10 goes to
        // 2-1, and 2-1 back to 1-10.
        Assert.Equal(new StagePosition(stage, substage), next.Previous);
    }

    [Fact]
    public void Next_of_the_last_stages_boss_stays_there_instead_of_wrapping_to_a_negative_stage() =>
        Assert.Equal(new StagePosition(StagePosition.LastStage, 10), new StagePosition(StagePosition.LastStage, 10).Next);

    [Fact]
    public void Previous_of_the_very_first_substage_stays_there() =>
        Assert.Equal(StagePosition.First, StagePosition.First.Previous);

    /// <summary>
    /// The distance is ten per finished stage plus the substage, so 21-3 gives 20 * 10 + 3 = 203.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 10, 10)]
    [InlineData(2, 1, 11)]
    [InlineData(21, 3, 203)]
    public void Substages_from_start_count_the_current_one(int stage, int substage, double expected) =>
        Assert.Equal(expected, new StagePosition(stage, substage).SubstagesFromStart);

    /// <summary>
    /// Stage and substage are clamped separately: -4 rises to stage 1 while 11 falls to substage
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(-4, 11, 1, 10)]
    [InlineData(35, 7, 35, 7)]
    public void Clamped_puts_a_place_back_inside_the_world(int stage, int substage, int toStage, int toSubstage) =>
        Assert.Equal(new StagePosition(toStage, toSubstage), new StagePosition(stage, substage).Clamped);
}
