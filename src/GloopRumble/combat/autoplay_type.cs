namespace GloopRumble.Combat;

/// <summary>How auto-play meets a boss: walk on into it, or turn away after each hit and walk back.</summary>
public enum autoplay_type
{
    forward = 0,
    switch_direction = 1,
}
