using System.Collections;
using System.Runtime.CompilerServices;

namespace GloopRumble.Ui;

/// <summary>
/// The window table's lines in Escape order, and the one look-up of a line by its window's name. The
/// scene writes the table and hands it to <see cref="window_manager.Windows"/>; everything that reads
/// it, on either side, looks a window up here.
/// </summary>
[CollectionBuilder(typeof(WindowList), nameof(Create))]
public sealed class WindowList : IReadOnlyList<WindowEntry>
{
    private readonly WindowEntry[] _entries;

    private WindowList(WindowEntry[] entries) => _entries = entries;

    /// <summary>The table of these lines, in this order.</summary>
    public static WindowList Create(ReadOnlySpan<WindowEntry> entries) => new(entries.ToArray());

    public int Count => _entries.Length;

    public WindowEntry this[int index] => _entries[index];

    /// <summary>The windows' names, in the table's order (as the command line takes them).</summary>
    public IEnumerable<string> Names => _entries.Select(static entry => entry.Name);

    /// <summary>The line for a window.</summary>
    public WindowEntry Entry(string name) =>
        Array.Find(_entries, entry => entry.Name == name)
        ?? throw new ArgumentException($"No window \"{name}\" in the window table", nameof(name));

    /// <summary>Whether there is a line for a window of this name.</summary>
    public bool Lists(string name) => Array.Exists(_entries, entry => entry.Name == name);

    public IEnumerator<WindowEntry> GetEnumerator() => ((IEnumerable<WindowEntry>)_entries).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
