using System.Numerics;
using GloopRumble.Art;
using GloopRumble.Combat;
using GloopRumble.Engine;

namespace GloopRumble.SceneTree;

/// <summary>
/// The floating popups' templates, in the scene's catalog under the names <see cref="damagepopup"/> copies.
/// World popups draw on the "Top" layer, above every sprite, with a dark outline so they read over any
/// scenery; the thrown ones carry a body without a shape, so they arc freely through everything.
/// </summary>
internal static class PopupTemplates
{
    /// <summary>The colour of the words ("MISS", "FATALITY"), which keep their template's colour.</summary>
    private static readonly Color WordColour = Palette.Steel;

    public static void Build(Scene scene)
    {
        // Damage dealt to enemies, and gold.
        scene.Templates.Add(WorldPopup("popup_value", Color.White));
        // Damage taken by the character, and the words.
        scene.Templates.Add(WorldPopup("popup_value_self", WordColour));
        scene.Templates.Add(WorldPopup("popup_value_hp_regen", Color.White));
        scene.Templates.Add(WorldPopup("popup_value_special", Color.White));
        // Gems collected, on the gems bar.
        scene.Templates.Add(InterfacePopup("popup_value_ui", Palette.Cream));
    }

    private static Template WorldPopup(string name, Color colour) => new(name, scene =>
    {
        var popup = scene.Create(name);
        var text = popup.AddComponent<TextMesh>();
        text.Color = colour;
        text.SortingLayer = SortingLayers.Top;
        text.Outline = new Outline(Palette.Ink, WorldLayout.TextOutlineWidth);
        popup.AddComponent<damagepopup>();
        return popup;
    });

    private static Template InterfacePopup(string name, Color colour) => new(name, scene =>
    {
        var popup = scene.Create(name);
        popup.AddComponent<RectLayout>().Place(Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(220f, 40f));
        var label = popup.AddComponent<Label>();
        label.Color = colour;
        label.WordWrap = false;
        label.OutlineWidth = 2f;
        label.OutlineColor = Palette.Ink;
        popup.AddComponent<damagepopup>();
        return popup;
    });
}
