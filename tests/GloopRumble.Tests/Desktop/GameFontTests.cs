using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;
using GloopRumble.Desktop.Text;

namespace GloopRumble.Tests.Desktop;

public sealed class GameFontTests
{
    /// <summary>
    /// Every text the game draws is written in the game's or the desktop's code (labels, zone names,
    /// sprite names in the gallery, the gallery's ellipsis): a letter missing from the font's loaded
    /// set would be drawn as "?".
    /// </summary>
    [Theory]
    [InlineData("GloopRumble.dll")]
    [InlineData("GloopRumble.Desktop.dll")]
    public void Every_letter_in_the_code_s_texts_is_loaded_in_the_font(string assembly)
    {
        var loaded = GameFont.Codepoints.ToHashSet();
        using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, assembly));
        using var pe = new PEReader(file);
        var metadata = pe.GetMetadataReader();

        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            var text = metadata.GetUserString(handle);
            foreach (var rune in text.EnumerateRunes())
            {
                if (!Rune.IsControl(rune) && !loaded.Contains(rune.Value))
                {
                    missing.Add($"'{rune}' (U+{rune.Value:X4}) in \"{text}\"");
                }
            }
            handle = metadata.GetNextHandle(handle);
        }

        Assert.Empty(missing);
        Assert.Contains('…', loaded);
    }
}
