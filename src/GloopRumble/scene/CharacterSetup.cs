using GloopRumble.Combat;
using GloopRumble.Core;
using GloopRumble.Engine;
using GloopRumble.Ui;

namespace GloopRumble.SceneTree;

/// <summary>
/// The gloop's behaviour on the objects the world strip and the interface made: its controller with
/// the fields an editor would have set, the direction buttons, the skill icons, the auto-play button,
/// and the fade canvas of its deaths, drawn above everything else.
/// </summary>
internal static class CharacterSetup
{
    public const string FadeCanvasName = "canvas_fade";

    /// <summary>Above every window and advert canvas on the top layer.</summary>
    public const int FadeOrder = 100;

    public static void Build(Scene scene)
    {
        var character = scene.Require(SceneNames.Character);
        var control = character.AddComponent<character_control>();
        control.hp_image = character.GetChild(0).Find("hp_fill")!.RequireComponent<Image>();
        control.checkpoint_map = scene.Require(SceneNames.Background1);
        control.current_map = control.checkpoint_map;
        control.canvas_fade = BuildFadeCanvas(scene);
        control.animator = character.RequireComponent<Animator>();
        control.screen_items = scene.Require(SceneNames.ScreenItems);

        scene.Require("left_controller").AddComponent<direction_changer>();
        scene.Require("right_controller").AddComponent<direction_changer>();
        scene.Require("active_skills_container/icon_active_skill").AddComponent<launch_skill>();
        scene.Require("active_skills_container/icon_active_skill_thunder").AddComponent<launch_skill>();
        scene.Require(SceneNames.AutoPlayIcon).RequireComponent<Button>().OnClick.AddListener(control.switch_auto_play);
        control.rebirth_window = scene.Require(window_manager.ObjectName + "/" + window_manager.RebirthWarningName);
        scene.Require("icon_rebirth").RequireComponent<Button>().OnClick.AddListener(control.rebirth_now);
    }

    /// <summary>A full-screen white overlay, clear and hidden until a death; it stops presses while shown.</summary>
    private static SceneObject BuildFadeCanvas(Scene scene)
    {
        var canvas = Ui.ScreenCanvas(scene, FadeCanvasName, null, SortingLayers.Top, FadeOrder);
        canvas.AddComponent<fade>();
        var overlay = Ui.Picture(Ui.Fill(scene, canvas, "overlay"), null, Color.White.WithAlpha(0f));
        overlay.PreserveAspect = false;
        canvas.SetActive(false);
        return canvas;
    }
}
