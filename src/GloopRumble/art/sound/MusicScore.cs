namespace GloopRumble.Art.Sound;

/// <summary>A chord as the music voices it: the bass note and the pad's notes, all from the scale.</summary>
internal sealed record Chord(string Bass, string[] Pad)
{
    public float BassFrequency => MelodyLine.Frequency(Bass);
}

/// <summary>How a section is played besides its chords: which parts join in.</summary>
internal sealed record Section(string Name, Chord[] Bars, string Melody, bool Bass, Arpeggio Arpeggio, bool Drums);

internal enum Arpeggio
{
    None,
    /// <summary>A slow bell on every beat.</summary>
    Quarters,
    /// <summary>A music box rippling through the chord twice a beat.</summary>
    Eighths,
}

/// <summary>
/// The game's music written out: six sections of eight bars at a calm 80 beats a minute, about two and a
/// half minutes before it comes round again. The chords are voiced with the scale's own notes only, so
/// nothing ever clashes with the tune; the sections take turns with tune, countermelody, a quiet breather
/// and a gentle return that leads back into the start.
/// </summary>
internal static class MusicScore
{
    public const float BeatsPerMinute = 80f;
    public const int BeatsPerBar = 4;

    public static readonly Chord C = new("C3", ["C4", "E4", "G4"]);
    public static readonly Chord COverE = new("E2", ["G3", "C4", "E4"]);
    public static readonly Chord Am = new("A2", ["A3", "C4", "E4"]);
    public static readonly Chord Em7 = new("E2", ["G3", "D4", "E4"]);
    public static readonly Chord Gsus = new("G2", ["G3", "A3", "D4"]);
    public static readonly Chord D9sus = new("D3", ["A3", "C4", "E4"]);

    public static float BeatSeconds => 60f / BeatsPerMinute;

    public static float BarSeconds => BeatSeconds * BeatsPerBar;

    public static readonly Section[] Sections =
    [
        new("theme", [C, Am, Em7, Gsus, C, Am, D9sus, Gsus],
            "E5/1.5 D5/0.5 C5/1 D5/1  E5/2 C5/1 A4/1  G4/1.5 A4/0.5 C5/1 D5/1  D5/3 r/1 "
            + "E5/1.5 G5/0.5 A5/1 G5/1  E5/2 D5/1 C5/1  D5/1.5 E5/0.5 A4/1 C5/1  D5/3 r/1",
            Bass: true, Arpeggio.None, Drums: false),
        new("answer", [Am, Em7, C, Gsus, Am, Em7, D9sus, Gsus],
            "C5/1 A4/1 C5/1 D5/1  E5/3 D5/1  G4/1 C5/1 E5/1 G5/1  A5/2 G5/1 D5/1 "
            + "C5/1 A4/1 C5/1 E5/1  G5/2 E5/1 D5/1  C5/1 D5/1 E5/1 A4/1  D5/2 r/2",
            Bass: true, Arpeggio.Eighths, Drums: true),
        new("breather", [C, COverE, Am, Am, D9sus, D9sus, Gsus, Gsus],
            "r/4  G5/3 r/1  E5/4  r/4  D5/3 r/1  A4/4  r/4  r/4",
            Bass: false, Arpeggio.Quarters, Drums: false),
        new("theme again", [C, Am, Em7, Gsus, C, Am, D9sus, Gsus],
            "E5/1.5 D5/0.5 C5/1 D5/1  E5/1 G5/1 A5/2  G5/1.5 E5/0.5 D5/1 E5/1  D5/3 r/1 "
            + "E5/1.5 G5/0.5 A5/1 C6/1  A5/2 G5/1 E5/1  D5/1.5 E5/0.5 G5/1 A5/1  G5/3 r/1",
            Bass: true, Arpeggio.Eighths, Drums: true),
        new("wander", [Em7, Am, C, Gsus, Em7, Am, D9sus, D9sus],
            "r/0.5 G4/0.5 A4/0.5 C5/0.5 D5/1 E5/1  E5/1 D5/0.5 C5/0.5 A4/2  r/0.5 C5/0.5 D5/0.5 E5/0.5 G5/1 E5/1  D5/4 "
            + "r/0.5 G4/0.5 A4/0.5 C5/0.5 D5/1 G5/1  E5/1 D5/0.5 C5/0.5 A4/1 C5/1  D5/2 E5/1 C5/1  A4/3 r/1",
            Bass: true, Arpeggio.Quarters, Drums: true),
        new("homeward", [C, Am, Em7, Gsus, C, D9sus, Gsus, Gsus],
            "G5/2 E5/2  A5/2 E5/2  G5/1 E5/1 D5/2  D5/4  E5/2 C5/2  D5/2 A4/2  D5/4  r/4",
            Bass: true, Arpeggio.None, Drums: false),
    ];

    public static int BarCount => Sections.Sum(section => section.Bars.Length);

    public static float Seconds => BarCount * BarSeconds;
}
