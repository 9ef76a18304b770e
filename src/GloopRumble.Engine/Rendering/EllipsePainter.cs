using System.Numerics;
using System.Runtime.CompilerServices;

namespace GloopRumble.Engine;

/// <summary>
/// Paints an ellipse (or circle) row by row. The ellipse's cheap distance bound is a multiple of its own
/// scaled ellipse, so where a row is far enough inside or outside is an interval found by solving a
/// quadratic: the run inside is filled without a distance, and only the pixels between the two runs,
/// along the edge, get the ellipse's exact distance.
/// </summary>
internal sealed class EllipsePainter : ShapePainter
{
    /// <summary>Slack in pixels at the ends of the runs, so that rounding never fills or skips a partly covered pixel.</summary>
    private const float Slack = 1e-3f;

    private readonly EllipseShape _ellipse;

    // The ellipse's equation along a row: (local x / radius x)² + (local y / radius y)² = a·dx² + b·dx·dy + c·dy², dx and dy from the centre.
    private readonly float _a;
    private readonly float _b;
    private readonly float _c;

    /// <summary>Squares of the scale factors of the ellipse within which a pixel is wholly inside, and beyond which wholly outside.</summary>
    private readonly float _innerSquared;

    private readonly float _outerSquared;

    public EllipsePainter(EllipseShape ellipse, float scale, int imageWidth, int imageHeight)
        : base(ellipse, scale, imageWidth, imageHeight)
    {
        _ellipse = ellipse;
        var (sin, cos) = MathF.SinCos(ellipse.Rotation * (MathF.PI / 180f));
        var radii = ellipse.Radii;
        _a = Square(cos / radii.X) + Square(sin / radii.Y);
        _b = 2f * ((cos * sin / (radii.X * radii.X)) - (sin * cos / (radii.Y * radii.Y)));
        _c = Square(sin / radii.X) + Square(cos / radii.Y);
        // The bound is (k − 1) × the short radius at a point on the ellipse scaled by k.
        var margin = Reach / (scale * MathF.Min(radii.X, radii.Y));
        var inner = 1f - margin;
        _innerSquared = inner > 0f ? inner * inner : -1f;
        _outerSquared = Square(1f + margin);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Paint(CanvasTile tile, RasterScratch scratch)
    {
        var x0 = Math.Max(X0, tile.X);
        var y0 = Math.Max(Y0, tile.Y);
        var x1 = Math.Min(X1, tile.X + tile.Width);
        var y1 = Math.Min(Y1, tile.Y + tile.Height);
        var centre = _ellipse.Centre;
        for (var y = y0; y < y1; y++)
        {
            var dy = ((y + 0.5f) * Unscale) - centre.Y;
            if (!Run(dy, _outerSquared, Slack, x0, x1, out var first, out var last))
            {
                continue;
            }
            var row = tile.Row(y, x0, x1 - x0);
            if (!Run(dy, _innerSquared, -Slack, x0, x1, out var insideFirst, out var insideLast) || insideFirst > insideLast)
            {
                insideFirst = last + 1;
                insideLast = last;
            }
            CoverRun(row, x0, y, first, Math.Min(insideFirst, last + 1));
            if (insideFirst <= insideLast)
            {
                FillRow(row[(insideFirst - x0)..(insideLast - x0 + 1)], insideFirst, y);
            }
            CoverRun(row, x0, y, Math.Max(insideLast + 1, first), last + 1);
        }
    }

    protected override bool CoversWithin(CanvasTile tile, RasterScratch scratch)
    {
        // The scaled ellipse is convex: it holds the tile's pixel centres when it holds the four corner ones.
        var first = CentreOf(tile.X, tile.Y) - _ellipse.Centre;
        var last = CentreOf(tile.X + tile.Width - 1, tile.Y + tile.Height - 1) - _ellipse.Centre;
        return Within(first.X, first.Y) && Within(last.X, first.Y) && Within(first.X, last.Y) && Within(last.X, last.Y);
    }

    /// <summary>
    /// The image columns, within <paramref name="x0"/> to <paramref name="x1"/>, whose pixel centres on the
    /// row <paramref name="dy"/> below the centre lie within the ellipse scaled by the square root of
    /// <paramref name="scaleSquared"/>, widened by <paramref name="slack"/> pixels (narrowed if negative).
    /// </summary>
    private bool Run(float dy, float scaleSquared, float slack, int x0, int x1, out int first, out int last)
    {
        first = 0;
        last = -1;
        // a·dx² + (b·dy)·dx + (c·dy² − k²) ≤ 0
        var b = _b * dy;
        var c = (_c * dy * dy) - scaleSquared;
        var discriminant = (b * b) - (4f * _a * c);
        if (scaleSquared <= 0f || discriminant < 0f)
        {
            return false;
        }
        var root = MathF.Sqrt(discriminant);
        var left = (_ellipse.Centre.X + ((-b - root) / (2f * _a))) * Scale;
        var right = (_ellipse.Centre.X + ((-b + root) / (2f * _a))) * Scale;
        first = (int)Math.Clamp(MathF.Ceiling(left - 0.5f - slack), x0, x1);
        last = (int)Math.Clamp(MathF.Floor(right - 0.5f + slack), x0 - 1, x1 - 1);
        return first <= last;
    }

    /// <summary>Lays the ellipse over columns <paramref name="from"/> up to <paramref name="to"/> of a row by each pixel's exact distance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CoverRun(Span<Vector4> row, int x0, int y, int from, int to)
    {
        for (var x = from; x < to; x++)
        {
            var point = CentreOf(x, y);
            Cover(ref row[x - x0], point, _ellipse.Distance(point) * Scale);
        }
    }

    private bool Within(float dx, float dy) => ((_a * dx * dx) + (_b * dx * dy) + (_c * dy * dy)) <= _innerSquared;

    private static float Square(float value) => value * value;
}
