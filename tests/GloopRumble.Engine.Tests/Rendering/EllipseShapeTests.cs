/*
 * Checks EllipseShape.Distance against a brute-force search over 20000 points laid along the edge,
 * for round, very flat and turned ellipses.
 */
using System.Numerics;

namespace GloopRumble.Engine.Tests;

public sealed class EllipseShapeTests
{
    [Theory]
    [InlineData(30f, 10f, 0f)]
    [InlineData(200f, 2.5f, 0f)]
    [InlineData(12f, 40f, 35f)]
    public void Distance_is_the_distance_to_the_nearest_edge_point(float rx, float ry, float rotation)
    {
        var centre = new Vector2(100f, 60f);
        var shape = new EllipseShape(centre, new Vector2(rx, ry), Color.White, rotation: rotation);
        var edge = new Vector2[20000];
        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        for (var i = 0; i < edge.Length; i++)
        {
            var (s, c) = MathF.SinCos(2f * MathF.PI * i / edge.Length);
            // The point is placed on the unturned ellipse first and then rotated about the centre,
            // since the radii belong to the ellipse's own axes.
            var local = new Vector2(rx * c, ry * s);
            edge[i] = centre + new Vector2((local.X * cos) - (local.Y * sin), (local.X * sin) + (local.Y * cos));
        }

        var random = new RandomSource(7);
        for (var n = 0; n < 300; n++)
        {
            // Points fall inside and outside the ellipse; the extra 3 units up or down take some
            // well clear of the flat one, whose ry is only 2.5.
            var point = centre + new Vector2(random.Range(-1.3f * rx, 1.3f * rx), random.Range(-1.3f * ry, 1.3f * ry) + random.Range(-3f, 3f));
            var nearest = float.MaxValue;
            foreach (var onEdge in edge)
            {
                nearest = MathF.Min(nearest, Vector2.Distance(point, onEdge));
            }
            // The inner Abs drops the sign, so only the size of the distance is checked. At radius
            // 200 neighbouring samples lie up to about 0.063 apart, which is why the tolerance is
            // 0.03.
            Assert.True(Math.Abs(Math.Abs(shape.Distance(point)) - nearest) < 0.03f,
                $"At {point} the distance is {shape.Distance(point)}, the nearest edge point {nearest} away");
        }
    }
}
