namespace GloopRumble.Engine;

/// <summary>Where the scene's sound goes; the desktop plays it, a headless run drops it.</summary>
public class AudioOutput
{
}
