/*
 * Checks the stage-10 message that unlocks rebirth and auto play, both while a game runs and when
 * a saved game starts. The first class raises the message by hand, closes it, and uses SaveWitness
 * components on the two icons to prove that the save file is written before they appear. The
 * second writes a save to a temporary folder, starts a game on it, and checks whether the message
 * returns and whether closing it stores the unlock.
 */
using GloopRumble.Engine;
using GloopRumble.Tests.Combat;
using GloopRumble.Tests.Core;
using GloopRumble.Tests.Platform;
using GloopRumble.Ui;

namespace GloopRumble.Tests.Ui;

public sealed class Stage10MessageTests : IDisposable
{
    private readonly CombatGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Notes what the save file says at the moment its object appears.</summary>
    private sealed class SaveWitness : Component
    {
        /// <summary>
        /// Stays null until the object is enabled, and also when there is no save file by then.
        /// Assert.True fails on null, so neither case can pass for a saved unlock.
        /// </summary>
        public bool? SavedUnlockWhenShown { get; private set; }

        protected override void OnEnable() =>
            SavedUnlockWhenShown = TestGame.ReadSave(Scene.App.DataFolder)?.unlocked_rebirth_and_auto_play;
    }

    [Theory]
    [InlineData("close_button")]
    [InlineData("ok_button")]
    public void Closing_the_message_saves_the_unlock_before_the_rebirth_and_auto_play_icons_appear(string button)
    {
        var rebirth = _game.Scene.Require("icon_rebirth").AddComponent<SaveWitness>();
        var autoPlay = _game.Scene.Require("icon_auto_left").AddComponent<SaveWitness>();
        ShowMessageAsTheBossWould();

        _game.Host.Press("stage10_unlocks/" + button);

        Assert.False(_game.Scene.Require("stage10_unlocks").ActiveInHierarchy);
        Assert.True(rebirth.Owner.ActiveInHierarchy);
        Assert.True(autoPlay.Owner.ActiveInHierarchy);
        Assert.True(rebirth.SavedUnlockWhenShown);
        Assert.True(autoPlay.SavedUnlockWhenShown);
        Assert.True(_game.Control.enable_control);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_icons_show_exactly_when_rebirth_and_auto_play_are_unlocked(bool unlocked)
    {
        _game.Record.unlocked_rebirth_and_auto_play = unlocked;

        _game.Scene.Require("window_manager").RequireComponent<window_manager>().enable_rebirth_and_auto_play();

        Assert.Equal(unlocked, _game.Scene.Require("icon_rebirth").ActiveSelf);
        Assert.Equal(unlocked, _game.Scene.Require("icon_auto_left").ActiveSelf);
    }

    /// <summary>
    /// Takes control away before showing the message, as the closing must give it back: without
    /// this line the final check of enable_control could pass with nothing done.
    /// </summary>
    private void ShowMessageAsTheBossWould()
    {
        _game.Control.enable_control = false;
        _game.Scene.Require("stage10_unlocks").SetActive(true);
    }
}

/// <summary>A game stopped while the stage-10 message was up: the kill had saved the boss, but not the unlock.</summary>
public sealed class Stage10MessageAtStartTests : IDisposable
{
    private readonly TempDataFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Stage 10 is the lowest that counts and 13 shows that later ones do too; 9 is one short, and
    /// the last case has the unlock already.
    /// </summary>
    [Theory]
    [InlineData(10, false, true)]
    [InlineData(13, false, true)]
    [InlineData(9, false, false)]
    [InlineData(10, true, false)]
    public void A_start_that_finds_the_stage_10_boss_beaten_and_the_unlock_not_taken_shows_the_message_again(int bossStage, bool unlocked, bool shown)
    {
        TestGame.WriteSave(_data.Path, new serializable_data
        {
            is_new_game = false,
            boss_stage_killed = bossStage,
            current_stage = bossStage + 1,
            unlocked_rebirth_and_auto_play = unlocked,
        });
        // Disposed when the method ends, which is before xUnit calls Dispose on the class, so the
        // game is gone before its data folder is released.
        using var host = TestGame.Start(_data.Path);
        host.RunFrames(1);

        Assert.Equal(shown, host.Scene.Require("stage10_unlocks").ActiveInHierarchy);
        if (shown)
        {
            host.Press("stage10_unlocks/ok_button");
            Assert.True(TestGame.ReadSave(_data.Path)!.unlocked_rebirth_and_auto_play);
            Assert.True(host.Scene.Require("icon_rebirth").ActiveInHierarchy);
        }
    }
}
