using System.Numerics;
using System.Runtime.CompilerServices;

namespace GloopRumble.Engine;

/// <summary>
/// Paints a shape made of straight pieces, a polygon or a thick line, row by row. Its distance is the
/// one to the nearest piece, so only the few pieces near a tile are asked, each only for the pixels of
/// a row it can come near; a polygon's inside comes from where its sides cross the row, counted from the
/// right as the polygon's own test counts them. Runs of pixels deep inside are filled without a distance.
/// </summary>
/// <remarks>
/// The pixels are those the shape's own <see cref="SpriteShape.Distance"/> would give: a pixel near the
/// edge gets the same distance, worked out from the same pieces, and one farther than the reach from
/// every piece is wholly in or out either way.
/// </remarks>
internal sealed class SegmentPainter : ShapePainter
{
    /// <summary>Slack past the reach, so that rounding never counts a partly covered pixel as wholly in or out.</summary>
    private const float Slack = 1.001f;

    private readonly Segment[] _pieces;
    private readonly Bounds[] _boxes;

    /// <summary>True for a polygon (the pieces enclose what is filled), false for a line (the fill lies along them).</summary>
    private readonly bool _encloses;

    private readonly float _halfWidth;

    /// <summary>In recipe pixels: a pixel centre farther than this from every piece is wholly in or out.</summary>
    private readonly float _near;

    public SegmentPainter(PolygonShape polygon, float scale, int imageWidth, int imageHeight)
        : this(polygon, polygon.Edges, 0f, encloses: true, scale, imageWidth, imageHeight)
    {
    }

    public SegmentPainter(StrokeShape stroke, float scale, int imageWidth, int imageHeight)
        : this(stroke, stroke.Pieces, stroke.HalfWidth, encloses: false, scale, imageWidth, imageHeight)
    {
    }

    private SegmentPainter(SpriteShape shape, ReadOnlySpan<Segment> pieces, float halfWidth, bool encloses, float scale,
        int imageWidth, int imageHeight)
        : base(shape, scale, imageWidth, imageHeight)
    {
        _pieces = pieces.ToArray();
        _encloses = encloses;
        _halfWidth = halfWidth;
        _near = halfWidth + (Reach * Unscale * Slack);
        _boxes = new Bounds[_pieces.Length];
        for (var i = 0; i < _pieces.Length; i++)
        {
            var from = _pieces[i].From;
            var to = new Vector2(from.X + _pieces[i].Along.X, _pieces[i].ToY);
            _boxes[i] = new Bounds(Vector2.Min(from, to), Vector2.Max(from, to));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Paint(CanvasTile tile, RasterScratch scratch)
    {
        var x0 = Math.Max(X0, tile.X);
        var y0 = Math.Max(Y0, tile.Y);
        var x1 = Math.Min(X1, tile.X + tile.Width);
        var y1 = Math.Min(Y1, tile.Y + tile.Height);
        var first = CentreOf(x0, y0);
        var last = CentreOf(x1 - 1, y1 - 1);
        var pieces = scratch.Pieces(_pieces.Length);
        var nearCount = PiecesNear(first, last, pieces);
        if (nearCount == 0)
        {
            // No edge comes near: the part of the tile is wholly inside or wholly outside.
            if (_encloses && IsInside(first))
            {
                for (var y = y0; y < y1; y++)
                {
                    FillRow(tile.Row(y, x0, x1 - x0), x0, y);
                }
            }
            return;
        }
        var crossers = scratch.Crossers(_pieces.Length);
        var crosserCount = _encloses ? PiecesCrossing(first, last, crossers) : 0;
        var crossings = scratch.Crossings(crosserCount);
        var distances = scratch.Distances.AsSpan(0, x1 - x0);
        for (var y = y0; y < y1; y++)
        {
            var rowY = (y + 0.5f) * Unscale;
            NearestSquared(pieces.AsSpan(0, nearCount), x0, y, distances);
            var insideBeyond = false;
            var crossingCount = 0;
            for (var c = 0; c < crosserCount; c++)
            {
                ref readonly var piece = ref _pieces[crossers[c]];
                if (!piece.SpansRow(rowY))
                {
                    continue;
                }
                var x = piece.CrossingX(rowY);
                if (x > last.X)
                {
                    insideBeyond = !insideBeyond;
                }
                else
                {
                    crossings[crossingCount++] = x;
                }
            }
            Array.Sort(crossings, 0, crossingCount);
            PaintRow(tile.Row(y, x0, x1 - x0), x0, y, distances, crossings.AsSpan(0, crossingCount), insideBeyond);
        }
    }

    protected override bool CoversWithin(CanvasTile tile, RasterScratch scratch)
    {
        if (!_encloses)
        {
            return false;
        }
        var first = CentreOf(tile.X, tile.Y);
        var last = CentreOf(tile.X + tile.Width - 1, tile.Y + tile.Height - 1);
        return PiecesNear(first, last, scratch.Pieces(_pieces.Length)) == 0 && IsInside(first);
    }

    /// <summary>
    /// Lays the shape over one row: a pixel near a piece by its distance, a run of pixels farther inside
    /// by the fill alone. <paramref name="crossings"/> are the sides crossing the row up to its last pixel,
    /// in order; <paramref name="insideBeyond"/> whether an odd number cross beyond it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PaintRow(Span<Vector4> row, int x0, int y, ReadOnlySpan<float> distances, ReadOnlySpan<float> crossings, bool insideBeyond)
    {
        var nearSquared = _near * _near;
        var rowY = (y + 0.5f) * Unscale;
        var passed = 0;
        var runStart = -1;
        for (var i = 0; i < row.Length; i++)
        {
            var x = (x0 + i + 0.5f) * Unscale;
            // A side counts for the pixel when the pixel lies left of where it crosses the row.
            while (passed < crossings.Length && crossings[passed] <= x)
            {
                passed++;
            }
            var inside = _encloses && (insideBeyond ^ (((crossings.Length - passed) & 1) == 1));
            var squared = distances[i];
            if (squared < nearSquared)
            {
                if (runStart >= 0)
                {
                    FillRow(row[runStart..i], x0 + runStart, y);
                    runStart = -1;
                }
                var nearest = MathF.Sqrt(squared);
                var distance = _encloses ? (inside ? -nearest : nearest) : nearest - _halfWidth;
                Cover(ref row[i], new Vector2(x, rowY), distance * Scale);
            }
            else if (inside)
            {
                if (runStart < 0)
                {
                    runStart = i;
                }
            }
            else if (runStart >= 0)
            {
                FillRow(row[runStart..i], x0 + runStart, y);
                runStart = -1;
            }
        }
        if (runStart >= 0)
        {
            FillRow(row[runStart..], x0 + runStart, y);
        }
    }

    /// <summary>
    /// The squared distance from each pixel centre of row <paramref name="y"/>, from column
    /// <paramref name="x0"/>, to the nearest of the given pieces, for the pixels nearer than the reach;
    /// the others are left at the reach squared or more.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void NearestSquared(ReadOnlySpan<int> near, int x0, int y, Span<float> distances)
    {
        var reach = _near;
        distances.Fill(reach * reach);
        var rowY = (y + 0.5f) * Unscale;
        var x1 = x0 + distances.Length - 1;
        for (var n = 0; n < near.Length; n++)
        {
            ref readonly var box = ref _boxes[near[n]];
            if (box.Min.Y - reach > rowY || box.Max.Y + reach < rowY)
            {
                continue;
            }
            ref readonly var piece = ref _pieces[near[n]];
            // Only the part of the piece within the reach above or below the row can come near it.
            float left;
            float right;
            var along = piece.Along;
            if (along.Y == 0f)
            {
                left = box.Min.X;
                right = box.Max.X;
            }
            else
            {
                var from = piece.From;
                var t0 = Math.Clamp((rowY - reach - from.Y) / along.Y, 0f, 1f);
                var t1 = Math.Clamp((rowY + reach - from.Y) / along.Y, 0f, 1f);
                left = from.X + (along.X * t0);
                right = from.X + (along.X * t1);
                if (left > right)
                {
                    (left, right) = (right, left);
                }
            }
            var start = (int)Math.Clamp(MathF.Floor(((left - reach) * Scale) - 0.5f), x0, x1 + 1f);
            var end = (int)Math.Clamp(MathF.Ceiling(((right + reach) * Scale) - 0.5f), x0 - 1f, x1);
            for (var x = start; x <= end; x++)
            {
                var squared = piece.DistanceSquared(CentreOf(x, y));
                ref var nearest = ref distances[x - x0];
                if (squared < nearest)
                {
                    nearest = squared;
                }
            }
        }
    }

    /// <summary>Gathers the pieces that come within the reach of the pixel centres from <paramref name="first"/> to <paramref name="last"/>.</summary>
    private int PiecesNear(Vector2 first, Vector2 last, int[] into)
    {
        var reach = _near;
        var count = 0;
        for (var i = 0; i < _boxes.Length; i++)
        {
            ref readonly var box = ref _boxes[i];
            if (box.Min.X - reach <= last.X && box.Max.X + reach >= first.X && box.Min.Y - reach <= last.Y && box.Max.Y + reach >= first.Y)
            {
                into[count++] = i;
            }
        }
        return count;
    }

    /// <summary>Gathers the sides that may cross a row of these pixel centres to the right of the first column.</summary>
    private int PiecesCrossing(Vector2 first, Vector2 last, int[] into)
    {
        // A hair of slack: where a side crosses a row is worked out in floats, and may round past its end.
        var slack = 1e-3f;
        var count = 0;
        for (var i = 0; i < _boxes.Length; i++)
        {
            ref readonly var box = ref _boxes[i];
            if (box.Min.Y <= last.Y && box.Max.Y >= first.Y && box.Max.X + slack >= first.X)
            {
                into[count++] = i;
            }
        }
        return count;
    }

    /// <summary>The polygon's own inside test: an odd number of sides cross the ray to the right.</summary>
    private bool IsInside(Vector2 point)
    {
        var inside = false;
        for (var i = 0; i < _pieces.Length; i++)
        {
            if (_pieces[i].CrossesRayFrom(point))
            {
                inside = !inside;
            }
        }
        return inside;
    }
}
