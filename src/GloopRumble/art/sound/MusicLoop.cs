namespace GloopRumble.Art.Sound;

/// <summary>
/// Plays <see cref="MusicScore"/>: a soft pad on every chord, a round bass, a breathy tune, a music box
/// and, in the livelier sections, a brushed beat. Notes that ring on past the last bar are laid over the
/// first, where they would sound when the music comes round again, so the loop has no seam.
/// </summary>
internal static class MusicLoop
{
    private const float TailSeconds = 6f;

    private static readonly Voice Pad = new(new Adsr(0.9f, 0.6f, 0.85f, 1.6f), 1f, 0.3f, 0.1f) { DetuneCents = 9f, Mellow = 1600f };

    private static readonly Voice Bass = new(new Adsr(0.012f, 0.7f, 0.45f, 0.35f), 1f, 0.4f, 0.12f) { Mellow = 900f };

    private static readonly Voice Tune = new(new Adsr(0.06f, 0.25f, 0.8f, 0.4f), 1f, 0.16f, 0.07f, 0.02f)
    {
        DetuneCents = 4f, VibratoDepth = 0.004f, VibratoRate = 5f, VibratoOnset = 0.45f, Mellow = 2800f,
    };

    public static void Render(Span<float> into, int sampleRate)
    {
        var sections = MusicScore.Sections;
        var dry = new float[sections.Length][];
        var ringing = new float[sections.Length][];
        // The sections are independent until they are mixed, so they are played side by side; each is
        // then added in order, which gives the same samples on every run.
        Parallel.For(0, sections.Length, s =>
        {
            var length = (int)MathF.Ceiling(((sections[s].Bars.Length * MusicScore.BarSeconds) + TailSeconds) * sampleRate);
            dry[s] = new float[length];
            ringing[s] = new float[length];
            PlayChords(dry[s], ringing[s], sampleRate, sections[s]);
            PlayTune(ringing[s], sampleRate, sections[s]);
        });

        var echoed = new float[into.Length];
        var bar = 0;
        for (var s = 0; s < sections.Length; s++)
        {
            var offset = (int)MathF.Round(bar * MusicScore.BarSeconds * sampleRate);
            AddRound(dry[s], into, offset);
            AddRound(ringing[s], echoed, offset);
            bar += sections[s].Bars.Length;
        }
        for (var i = 0; i < into.Length; i++)
        {
            into[i] += echoed[i];
        }
        // A dotted eighth: the repeats fall between the beats.
        LoopEcho.Add(echoed, into, sampleRate, MusicScore.BeatSeconds * 0.75f, 0.32f, 0.28f, 2200f);
    }

    private static void PlayChords(float[] dry, float[] ringing, int sampleRate, Section section)
    {
        var beat = MusicScore.BeatSeconds;
        var barLength = MusicScore.BarSeconds;
        for (var b = 0; b < section.Bars.Length; b++)
        {
            var chord = section.Bars[b];
            var start = b * barLength;
            foreach (var note in chord.Pad)
            {
                Pad.Play(dry, sampleRate, start, barLength - 0.1f, MelodyLine.Frequency(note), 0.1f);
            }
            if (section.Bass)
            {
                Bass.Play(dry, sampleRate, start, beat * 1.8f, chord.BassFrequency, 0.3f);
                Bass.Play(dry, sampleRate, start + (2f * beat), beat * 1.6f, chord.BassFrequency, 0.22f);
            }
            else
            {
                Bass.Play(dry, sampleRate, start, barLength - 0.3f, chord.BassFrequency, 0.2f);
            }
            PlayArpeggio(ringing, sampleRate, start, chord, section.Arpeggio);
            if (section.Drums)
            {
                PlayBeat(dry, sampleRate, start, seed: (uint)(b + 1));
            }
        }
    }

    private static void PlayArpeggio(float[] into, int sampleRate, float barStart, Chord chord, Arpeggio arpeggio)
    {
        if (arpeggio == Arpeggio.None)
        {
            return;
        }
        // The pad's notes an octave up, and the lowest again above them.
        Span<float> notes = stackalloc float[chord.Pad.Length + 1];
        for (var i = 0; i < chord.Pad.Length; i++)
        {
            notes[i] = 2f * MelodyLine.Frequency(chord.Pad[i]);
        }
        notes[^1] = 2f * notes[0];
        var beat = MusicScore.BeatSeconds;
        if (arpeggio == Arpeggio.Quarters)
        {
            ReadOnlySpan<int> order = [0, 2, 1, 3];
            for (var i = 0; i < order.Length; i++)
            {
                Chime.Add(into, sampleRate, barStart + (i * beat), notes[order[i]], 0.5f, 0.08f);
            }
            return;
        }
        ReadOnlySpan<int> ripple = [0, 1, 2, 3, 2, 1, 2, 1];
        for (var i = 0; i < ripple.Length; i++)
        {
            // The first of each pair a little stronger, as a player would.
            Chime.Add(into, sampleRate, barStart + (i * beat / 2f), notes[ripple[i]], 0.3f, i % 2 == 0 ? 0.07f : 0.05f);
        }
    }

    private static void PlayTune(float[] into, int sampleRate, Section section)
    {
        var beat = MusicScore.BeatSeconds;
        var at = 0f;
        foreach (var note in MelodyLine.Parse(section.Melody))
        {
            if (note.Frequency is { } frequency)
            {
                // Slightly detached, like a breath between notes.
                Tune.Play(into, sampleRate, at * beat, (note.Beats * beat) - 0.08f, frequency, 0.26f);
            }
            at += note.Beats;
        }
        var beats = section.Bars.Length * MusicScore.BeatsPerBar;
        if (Math.Abs(at - beats) > 1e-3f)
        {
            throw new InvalidOperationException($"The tune of the section \"{section.Name}\" lasts {at} beats, not its {beats}");
        }
    }

    // A soft kick on beats one and three, a brushed tap after every beat.
    private static void PlayBeat(float[] into, int sampleRate, float barStart, uint seed)
    {
        var beat = MusicScore.BeatSeconds;
        for (var i = 0; i < MusicScore.BeatsPerBar; i++)
        {
            var at = barStart + (i * beat);
            if (i % 2 == 0)
            {
                SweptTone.Add(into, sampleRate, at, new PitchSweep(120f, 50f, 0.08f), Adsr.Percussive(0.003f, 0.25f), 0f, [1f, 0.2f], 0.2f);
            }
            NoiseBurst.Add(into, sampleRate, at + (beat / 2f), Adsr.Percussive(0.006f, 0.06f), 1800f, 4500f, 0.07f, seed: (seed * 4) + (uint)i);
        }
    }

    // Adds a section at its place in the loop; whatever rings on past the loop's end is heard at its
    // start, where it sounds when the music plays round.
    private static void AddRound(float[] section, Span<float> loop, int offset)
    {
        for (var i = 0; i < section.Length; i++)
        {
            loop[(offset + i) % loop.Length] += section[i];
        }
    }
}
