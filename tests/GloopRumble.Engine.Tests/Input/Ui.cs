using System.Numerics;

namespace GloopRumble.Engine.Tests;

/// <summary>Small builders for widget scenes, with boxes given by their top-left corner and size in screen pixels.</summary>
internal static class Ui
{
    public static SceneObject Canvas(Scene scene, string name, string layer = SortingLayers.Default, int order = 0)
    {
        var root = scene.Create(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = layer;
        canvas.SortingOrder = order;
        root.AddComponent<RectLayout>();
        return root;
    }

    /// <summary>An image that stops the pointer.</summary>
    public static SceneObject Box(Scene scene, string name, SceneObject parent, float left, float top, float width, float height)
    {
        var box = scene.Create(name, parent);
        box.AddComponent<RectLayout>().Place(Vector2.Zero, Vector2.Zero, new Vector2(left, top), new Vector2(width, height));
        box.AddComponent<Image>();
        return box;
    }

    /// <summary>A button whose pointer events and clicks are written to the journal.</summary>
    public static Button Button(Scene scene, string name, SceneObject parent, float left, float top, float width, float height)
    {
        var box = Box(scene, name, parent, left, top, width, height);
        var button = box.AddComponent<Button>();
        var log = box.AddComponent<PointerLog>();
        button.OnClick.AddListener(log.Clicked);
        return button;
    }
}

/// <summary>Writes each pointer callback and click it receives to the scene log as "object.Event".</summary>
internal sealed class PointerLog : Component
{
    private const string Prefix = "pointer ";

    public static List<string> Journal(TestScene test) =>
        [.. test.Log.Lines.Where(static l => l.Message.StartsWith(Prefix, StringComparison.Ordinal))
            .Select(static l => l.Message[Prefix.Length..])];

    public void Clicked() => Note("Click");

    protected internal override void OnPointerDown(PointerEvent pointer) => Note("Down");

    protected internal override void OnPointerUp(PointerEvent pointer) => Note("Up");

    protected internal override void OnPointerEnter(PointerEvent pointer) => Note("Enter");

    protected internal override void OnPointerExit(PointerEvent pointer) => Note("Exit");

    private void Note(string what) => Log.Info($"{Prefix}{Name}.{what}");
}

internal static class PointerSteps
{
    /// <summary>Reports the pointer to the host and runs one frame.</summary>
    public static void Pointer(this TestScene test, float x, float y, bool held)
    {
        test.Services.Pointer.Set(new Vector2(x, y), held);
        test.RunFrame();
    }

    /// <summary>A press and release at one point, a frame each.</summary>
    public static void Tap(this TestScene test, float x, float y)
    {
        test.Pointer(x, y, held: true);
        test.Pointer(x, y, held: false);
    }
}
