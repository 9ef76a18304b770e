using System.Globalization;

namespace GloopRumble.Art.Sound;

/// <summary>One note of a tune: a pitch (or a rest) and how many beats it lasts.</summary>
internal readonly record struct MelodyNote(float? Frequency, float Beats);

/// <summary>
/// Reads a tune written the way a musician jots it down: "E5/1.5 D5/0.5 C5/1 r/1", a note name with its
/// octave (or r for a rest) and its length in beats. Only the five notes of C major pentatonic are
/// accepted, which keeps every tune in the music's scale.
/// </summary>
internal static class MelodyLine
{
    // Semitones above C of the scale's notes.
    private static readonly Dictionary<char, int> Scale = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['G'] = 7, ['A'] = 9 };

    public static IReadOnlyList<MelodyNote> Parse(string tune)
    {
        var notes = new List<MelodyNote>();
        foreach (var token in tune.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var slash = token.IndexOf('/', StringComparison.Ordinal);
            if (slash < 1 || !float.TryParse(token[(slash + 1)..], CultureInfo.InvariantCulture, out var beats) || beats <= 0f)
            {
                throw new FormatException($"\"{token}\" is not a note: write a name and its beats, like E5/1");
            }
            var name = token[..slash];
            notes.Add(new MelodyNote(name == "r" ? null : Frequency(name, token), beats));
        }
        return notes;
    }

    /// <summary>The pitch of a scale note such as "C4" or "A2".</summary>
    public static float Frequency(string name) => Frequency(name, name);

    private static float Frequency(string name, string token)
    {
        if (name.Length != 2 || !Scale.TryGetValue(name[0], out var step) || !char.IsAsciiDigit(name[1]))
        {
            throw new FormatException($"\"{token}\" is not one of C, D, E, G, A with an octave");
        }
        var octave = name[1] - '0';
        // A4 is 9 semitones above C4.
        return Note.Pitch(((octave - 4) * 12) + step - 9);
    }
}
