namespace GloopRumble.Engine;

public enum CanvasMode
{
    /// <summary>Covers the virtual screen; widget rectangles are screen pixels.</summary>
    Screen,

    /// <summary>Placed in the world by the canvas object's transform; seen through the camera.</summary>
    World,
}
