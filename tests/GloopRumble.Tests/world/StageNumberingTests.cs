/*
 * Plays the real game without a screen to check how a stage number turns into a zone, a scenery, a
 * tile picture and label texts. xUnit builds a new instance for each data row, so each row gets
 * its own data folder and its own started game. The tests write a stage straight into the record,
 * let the world act on it, then read back the record, the two background tiles or the labels. Most
 * go through StandAt, because changing the record alone redraws nothing.
 */
using GloopRumble.Art;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.Ui;
using GloopRumble.World;

namespace GloopRumble.Tests.World;

/// <summary>Stage moves, zones, sceneries and the two labels, on the real game with a new record.</summary>
public sealed class StageNumberingTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly HeadlessHost _host;

    public StageNumberingTests() => _host = TestGame.Start(_data.Path);

    public void Dispose()
    {
        // The game was started on this folder's path, so it is closed before the folder goes.
        _host.Dispose();
        _data.Dispose();
    }

    private world_script World => _host.World();

    private serializable_data Record => _host.Record();

    /// <summary>
    /// Puts the game at a stage without walking there. A move with direction none keeps the numbers
    /// as written, yet still brings the zone, the pictures and the labels in line with them.
    /// </summary>
    private void StandAt(int stage, int substage)
    {
        Record.current_stage = stage;
        Record.current_substage = substage;
        World.move_to_stage(null, stage_direction.none);
    }

    /// <summary>
    /// A stage has ten substages: forward from 1-10 gives 2-1, and backward from 2-1 gives 1-10.
    /// Backward from 1-1 stays put. The record's stage number runs on across zones, so 20-10 leads
    /// to 21-1.
    /// </summary>
    [Theory]
    [InlineData(1, 10, stage_direction.forward, 2, 1)]
    [InlineData(1, 9, stage_direction.forward, 1, 10)]
    [InlineData(2, 1, stage_direction.backward, 1, 10)]
    [InlineData(2, 5, stage_direction.backward, 2, 4)]
    [InlineData(1, 1, stage_direction.backward, 1, 1)]
    [InlineData(20, 10, stage_direction.forward, 21, 1)]
    [InlineData(7, 3, stage_direction.none, 7, 3)]
    public void A_move_steps_one_substage_across_stage_ends(int stage, int substage, stage_direction direction, int toStage, int toSubstage)
    {
        StandAt(stage, substage);
        World.move_to_stage(null, direction);
        Assert.Equal((toStage, toSubstage), (Record.current_stage, Record.current_substage));
    }

    /// <summary>
    /// The zone is (stage - 1) / 20 + 1 in whole numbers, and the scenery index is (zone - 1) % 8 +
    /// 1, both counted from 1. Stage 161 gives zone 9, whose index is 8 % 8 + 1 = 1 again.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(20, 1, 1)]
    [InlineData(21, 2, 2)]
    [InlineData(160, 8, 8)]
    [InlineData(161, 9, 1)]
    [InlineData(301, 16, 8)]
    [InlineData(321, 17, 1)]
    [InlineData(4001, 201, 1)]
    public void Zones_hold_twenty_stages_and_their_sceneries_come_round_every_eight(int stage, int zone, int sceneryIndex)
    {
        Record.current_stage = stage;
        World.calculate_and_save_zone_index();
        Assert.Equal((zone, sceneryIndex), (Record.current_zone, Record.current_zone_index));
    }

    /// <summary>
    /// Each picture serves two stages, and the five pictures repeat after ten: the index is (stage
    /// - 1) % 10 / 2. Stage 8 gives 7 / 2 = 3, and stage 11 starts over at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    [InlineData(8, 3)]
    [InlineData(9, 4)]
    [InlineData(10, 4)]
    [InlineData(11, 0)]
    [InlineData(20, 4)]
    [InlineData(161, 0)]
    public void Both_tiles_show_the_picture_of_the_stage(int stage, int picture)
    {
        StandAt(stage, 1);
        Assert.Equal(picture, Record.current_background_sprite);
        // The forest list fits all the rows, since stages 1 to 20 are in zone 1 and stage 161 is
        // in zone 9, which has the forest again.
        var expected = World.forest_bg_sprites[picture];
        Assert.Same(expected, _host.Scene.Require("background_1").RequireComponent<SpriteRenderer>().Sprite);
        Assert.Same(expected, _host.Scene.Require("background_2").RequireComponent<SpriteRenderer>().Sprite);
        Assert.Equal(background_types.forest, World.current_area);
    }

    /// <summary>
    /// The rows take the first stage of each zone, where the picture index is 0, so the first
    /// picture of the scenery is the one to expect.
    /// </summary>
    [Theory]
    [InlineData(1, background_types.forest)]
    [InlineData(21, background_types.snow)]
    [InlineData(41, background_types.dark_forest)]
    [InlineData(61, background_types.beach)]
    [InlineData(81, background_types.desert)]
    [InlineData(101, background_types.volcano)]
    [InlineData(121, background_types.heaven)]
    [InlineData(141, background_types.space)]
    [InlineData(161, background_types.forest)]
    public void Each_zone_shows_its_own_scenery(int stage, background_types scenery)
    {
        StandAt(stage, 1);
        Assert.Equal(scenery, World.current_area);
        Assert.Same(GameArt.Instance.PicturesOf(scenery)[0], _host.Scene.Require("background_1").RequireComponent<SpriteRenderer>().Sprite);
    }

    [Fact]
    public void A_scenery_without_pictures_keeps_the_tiles_as_they_were()
    {
        StandAt(3, 1);
        var shown = _host.Scene.Require("background_1").RequireComponent<SpriteRenderer>().Sprite;
        // Stage 21 opens the snow zone and would take picture 0 of this list. With the list empty,
        // the tile must keep the picture it got at stage 3.
        World.snow_bg_sprites = [];
        StandAt(21, 1);
        Assert.Same(shown, _host.Scene.Require("background_1").RequireComponent<SpriteRenderer>().Sprite);
    }

    /// <summary>
    /// The label counts stages within the zone, (stage - 1) % 20 + 1, while the record keeps the
    /// full number: stage 320 reads 20 in zone 16. The zone number keeps rising when the scenery
    /// name comes round again, as in zone 9.
    /// </summary>
    [Theory]
    [InlineData(3, 7, "Stage\n3-7", "Zone 1 Grasslands", "1")]
    [InlineData(20, 10, "Stage\n20-10", "Zone 1 Grasslands", "1")]
    [InlineData(21, 4, "Stage\n1-4", "Zone 2 Snowy Mountain", "2")]
    [InlineData(161, 1, "Stage\n1-1", "Zone 9 Grasslands", "9")]
    [InlineData(320, 2, "Stage\n20-2", "Zone 16 Space", "16")]
    public void The_labels_show_the_stage_within_its_zone_and_the_zone_with_its_scenery(int stage, int substage,
        string stageText, string zoneText, string zoneNumber)
    {
        StandAt(stage, substage);
        Assert.Equal(stageText, _host.LabelText("map_indicator"));
        Assert.Equal(zoneText, _host.LabelText("zone_name"));
        Assert.Equal(zoneNumber, World.zone_number_name);
    }

    /// <summary>
    /// With n levels the run starts at stage n + 1, given as n % 20 + 1 within zone n / 20 + 1: 25
    /// levels give stage 6 of zone 2. Negative and NaN levels count as none. The huge value stops
    /// at the largest int, since 107374182 * 20 + 7 = 2147483647.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(7, 8, 1)]
    [InlineData(19, 20, 1)]
    [InlineData(20, 1, 2)]
    [InlineData(25, 6, 2)]
    [InlineData(200, 1, 11)]
    [InlineData(1e12, 7, 107374183)]
    [InlineData(-3, 1, 1)]
    [InlineData(double.NaN, 1, 1)]
    public void A_new_run_starts_one_stage_on_for_each_initial_stage_level(double levels, int stageInZone, int zone)
    {
        Record.rebirth_initial_stage_purchases = levels;
        var windows = _host.Scene.Require("window_manager").RequireComponent<window_manager>();
        Assert.Equal([stageInZone, zone], windows.get_initial_stage_and_zone());
    }
}
