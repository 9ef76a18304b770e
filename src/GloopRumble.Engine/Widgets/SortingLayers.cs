namespace GloopRumble.Engine;

/// <summary>
/// The named sorting layers, bottom to top. A canvas on a higher layer draws, and takes the pointer,
/// above every canvas on a lower one, whatever their orders within the layer.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    public const string Top = "Top";

    private static readonly string[] BottomToTop = [Default, Top];

    public static bool IsKnown(string name) => Array.IndexOf(BottomToTop, name) >= 0;

    /// <summary>The layer's place from the bottom; an unknown name sorts as <see cref="Default"/>.</summary>
    public static int IndexOf(string name) => Math.Max(0, Array.IndexOf(BottomToTop, name));
}
