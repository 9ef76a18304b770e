using GloopRumble.Core;

namespace GloopRumble.Ui;

// Where a new run starts, after the initial-stage upgrade of the rebirth shop.
public sealed partial class window_manager
{
    /// <summary>
    /// The first stage of the next run, as [stage within its zone, zone]: one stage on for each whole
    /// unit of the initial-stage upgrade.
    /// </summary>
    public List<int> get_initial_stage_and_zone()
    {
        var data = Record;
        var stage = data.RebirthStartStage;
        return [data.StageInZone(stage), data.ZoneOf(stage)];
    }
}
