namespace GloopRumble.World;

/// <summary>Which way a gate pass moves the run: one substage on, one back, or nowhere.</summary>
public enum stage_direction
{
    forward = 0,
    backward = 1,
    none = 2,
}
