using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// The working memory of one thread drawing tiles: the tile's float canvas and the painters' per-row
/// lists. Made once per thread and kept, so drawing allocates nothing after the first tile.
/// </summary>
internal sealed class RasterScratch
{
    public const int TileSize = 64;

    [ThreadStatic]
    private static RasterScratch? _ofThisThread;

    private int[] _pieces = new int[64];
    private int[] _crossers = new int[64];
    private float[] _crossings = new float[64];

    private RasterScratch()
    {
    }

    public static RasterScratch OfThisThread => _ofThisThread ??= new RasterScratch();

    public Vector4[] Canvas { get; } = new Vector4[TileSize * TileSize];

    /// <summary>One distance per pixel of a tile's row.</summary>
    public float[] Distances { get; } = new float[TileSize];

    /// <summary>Indices of the pieces that come near a tile.</summary>
    public int[] Pieces(int count) => Fit(ref _pieces, count);

    /// <summary>Indices of the pieces that can cross a tile's rows.</summary>
    public int[] Crossers(int count) => Fit(ref _crossers, count);

    /// <summary>Where a row's pieces cross it.</summary>
    public float[] Crossings(int count) => Fit(ref _crossings, count);

    private static T[] Fit<T>(ref T[] array, int count)
    {
        if (array.Length < count)
        {
            array = new T[Math.Max(count, array.Length * 2)];
        }
        return array;
    }
}
