using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.World;
using GloopRumble.Ui.Texts;

namespace GloopRumble.Ui;

// The rebirth: its dialog, and the rebirth shop between the two halves of a rebirth with the
// confirmation that leaves it.
public sealed partial class window_manager
{
    public const string RebirthWarningName = "rebirth_warning";
    public const string RebirthShopName = "rebirth_window";
    public const string RebirthConfirmationName = "close_warning";

    /// <summary>Below the dialog: its text, the plan for the next run beneath it, and the confirm button.</summary>
    public const string RebirthText = "Scroll View/items/content";
    public const string RebirthPlan = "Scroll View/items/plan";
    public const string RebirthConfirmButton = "Scroll View/items/confirm_button";

    /// <summary>Below the shop: the souls there are to spend.</summary>
    public const string RebirthSoulsBalance = "souls_balance";

    /// <summary>Below the confirmation: the line that says why the new run could not begin.</summary>
    public const string RebirthConfirmationReason = "reason";

    /// <summary>The stage whose boss opens rebirth; a run begun at or past <see cref="RebirthFreeStage"/> may be reborn at once.</summary>
    public const int RebirthBossStage = 10;
    public const int RebirthFreeStage = 12;

    /// <summary>Hides the rebirth dialog and gives play back.</summary>
    public void close_warning_window() => CloseListedWindow(RebirthWarningName);

    /// <summary>The shop's close control does not leave it: it asks first.</summary>
    public void close_rebirth_shop() => OpenWindow(RebirthConfirmationName);

    /// <summary>The confirmation's cancel: back to the shop.</summary>
    public void close_rebirth_shop_confirmation() => CloseListedWindow(RebirthConfirmationName);

    /// <summary>
    /// The confirmation's confirm: the second half of the rebirth writes the new run with the upgrades
    /// just bought and reloads. Only once it has been saved do the windows go; a failed save leaves the
    /// shop open with the reason, and the run as it was.
    /// </summary>
    public void confirmed_closed_rebirth_shop()
    {
        var controller = world.RequireComponent<world_script>();
        if (!controller.process_rebirth(false))
        {
            ShowRebirthFailure(ViewOf(RebirthShopName + "/" + RebirthConfirmationName).Label(RebirthConfirmationReason));
            return;
        }
        CloseListedWindow(RebirthConfirmationName);
        CloseListedWindow(RebirthShopName);
        Scene.Require(SceneNames.Character).RequireComponent<character_control>().update_player_stats();
    }

    /// <summary>The dialog's confirm: the first half of the rebirth, which reloads into the rebirth shop.</summary>
    public void ConfirmRebirth()
    {
        if (!world.RequireComponent<world_script>().process_rebirth(true))
        {
            ShowRebirthFailure(ViewOf(RebirthWarningName).Label(RebirthText));
        }
    }

    /// <summary>Whether the dialog offers a rebirth: the boss of stage 10 has fallen, or the run began far enough on.</summary>
    public static bool RebirthAvailable(serializable_data data) =>
        data.boss_stage_killed >= RebirthBossStage || data.current_stage >= RebirthFreeStage;

    /// <summary>
    /// Fills the rebirth dialog: the offer with the souls it keeps, or why a rebirth is not open yet;
    /// under it, what this run has earned in souls and how the next run would begin.
    /// </summary>
    public void LoadRebirthWarning()
    {
        var data = Record;
        var view = ViewOf(RebirthWarningName);
        var available = RebirthAvailable(data);
        if (available)
        {
            view.Text(RebirthText, TextKey.RebirthOffer, NumberText.ShortScale(data.rebirth_souls));
        }
        else
        {
            view.Text(RebirthText, TextKey.RebirthRefused);
        }
        view.Interactable(RebirthConfirmButton, available);
        view.Text(RebirthPlan, TextKey.RebirthPlan, RebirthPlanText(data));
    }

    // For the player who plans: the souls of this run's bosses, what the next new boss adds, and where and
    // with how much gold the next run would start with the rebirth upgrades as they are now.
    private string[] RebirthPlanText(serializable_data data)
    {
        var controller = world.RequireComponent<world_script>();
        var earned = 0d;
        for (var stage = RebirthBossStage; stage <= data.boss_stage_killed; stage++)
        {
            earned += controller.BossSoulsAt(stage);
        }
        var nextBoss = Math.Max(RebirthBossStage, data.boss_stage_killed + 1);
        var next = controller.NextRunRecord(data, complete_run: false);
        var zone = next.ZoneOf(next.current_stage);
        var stageInZone = next.StageInZone(next.current_stage);
        return
        [
            NumberText.ShortScale(earned), NumberText.Plain(nextBoss), NumberText.ShortScale(controller.BossSoulsAt(nextBoss)),
            NumberText.Plain(zone), NumberText.Plain(stageInZone), NumberText.ShortScale(next.gold_numeric_value),
        ];
    }

    private void ShowRebirthFailure(Label label) =>
        label.Show(TextKey.RebirthSaveFailed,
            world.RequireComponent<save_load_game>().LastFailure ?? language.TextsOf(Scene)[TextKey.RebirthSaveFailedUnknown]);
}
