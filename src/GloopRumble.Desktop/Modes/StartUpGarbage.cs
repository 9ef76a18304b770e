namespace GloopRumble.Desktop.Modes;

/// <summary>
/// Start-up leaves tens of megabytes of garbage behind: the scene built, every sprite rasterised with
/// its mipmaps before its upload, the font's glyphs. An ordinary collection frees it for the game to
/// reuse but keeps the memory; once, when that work is surely done, a compacting collection gives it
/// back to the system, so a window left running for days holds only what it uses.
/// </summary>
internal static class StartUpGarbage
{
    /// <summary>Frames after which the start-up's work is done: five seconds, the sprites made in the background included.</summary>
    public const int AfterFrames = 300;

    public static void ReleaseAfter(int framesDrawn)
    {
        if (framesDrawn == AfterFrames)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }
}
