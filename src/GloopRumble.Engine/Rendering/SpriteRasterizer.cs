using System.Collections.Concurrent;
using System.Numerics;

namespace GloopRumble.Engine;

/// <summary>
/// Turns a sprite recipe into pixels on the CPU. Each pixel's cover of a shape comes from the shape's
/// signed distance at the pixel centre (a one-pixel ramp across the edge), which gives the same smooth
/// edges as dense supersampling at the cost of one distance per pixel along the edge; pixels well inside
/// or outside need none. Shapes are laid over each other back to front (source over), in premultiplied
/// float colour, and the result is straight alpha, or premultiplied when the request asks for it.
/// </summary>
/// <remarks>
/// The image is drawn in bands of 64-pixel tiles (see <see cref="SpriteDrawing"/>). The per-pixel
/// methods are compiled fully optimized from their first call, since start-up, when every sprite is
/// drawn once, is exactly when they would otherwise run as quickly compiled first-tier code.
/// Rasterizing keeps no state between calls and may run on many threads at once, as long as nobody adds
/// shapes to a recipe while it is drawn.
/// </remarks>
public static class SpriteRasterizer
{
    /// <summary>Draws the recipe at its own size, or <paramref name="scale"/> times larger for a sharper texture.</summary>
    public static PixelBuffer Rasterize(SpriteRecipe recipe, float scale = 1f) => Rasterize(new RasterRequest(recipe, scale));

    /// <summary>Draws one request on the calling thread.</summary>
    public static PixelBuffer Rasterize(RasterRequest request)
    {
        var drawing = Prepare(request);
        var scratch = RasterScratch.OfThisThread;
        for (var band = 0; band < drawing.BandCount; band++)
        {
            drawing.DrawBand(band, scratch);
        }
        return drawing.Image;
    }

    /// <summary>
    /// Draws many recipes at once on every core, handing each image to <paramref name="finished"/> (with
    /// its index in <paramref name="requests"/>, on a worker thread) as soon as its last band is drawn.
    /// </summary>
    /// <remarks>
    /// The bands of all the images are the units of work, the largest images' first, so that one big
    /// picture is shared among idle cores instead of keeping one busy after the rest have finished.
    /// </remarks>
    public static void RasterizeAll(IReadOnlyList<RasterRequest> requests, Action<int, PixelBuffer> finished, ParallelOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(requests);
        ArgumentNullException.ThrowIfNull(finished);
        for (var i = 0; i < requests.Count; i++)
        {
            Check(requests[i]);
        }
        options ??= new ParallelOptions();
        var drawings = new SpriteDrawing[requests.Count];
        Parallel.For(0, requests.Count, options, i => drawings[i] = Prepare(requests[i]));
        var bands = new List<(int Drawing, int Band)>();
        foreach (var i in Enumerable.Range(0, drawings.Length).OrderByDescending(i => drawings[i].Cost))
        {
            for (var band = 0; band < drawings[i].BandCount; band++)
            {
                bands.Add((i, band));
            }
        }
        Parallel.ForEach(Partitioner.Create(bands, EnumerablePartitionerOptions.NoBuffering), options, work =>
        {
            var drawing = drawings[work.Drawing];
            drawing.DrawBand(work.Band, RasterScratch.OfThisThread);
            if (drawing.FinishBand())
            {
                finished(work.Drawing, drawing.Image);
            }
        });
    }

    /// <summary>
    /// Draws a small recipe with every kind of shape, fill and outline once per core, so that the
    /// per-pixel code is compiled, and the thread pool's threads started, before the first real sprites
    /// wait for them: worth calling on a spare thread while a program starts. One of the images is
    /// returned for the caller to warm its own next steps on.
    /// </summary>
    public static PixelBuffer WarmUp(bool premultiplied = false)
    {
        var ink = new Outline(Color.Black, 2f);
        var recipe = new SpriteRecipe(100, 40)
            .Rect(0, 0, 100, 40, Fill.Vertical(0, 40, Color.White, Color.Black))
            .Rect(0, 0, 100, 20, Fill.Linear(Vector2.Zero, new Vector2(100, 10), Color.White, Color.Clear))
            .Circle(12, 12, 10, Fill.Radial(new Vector2(10, 10), 12, Color.White, Color.Black), ink)
            .Ellipse(40, 20, 14, 6, Color.White, ink, 0.5f, 30f)
            .RoundedRect(58, 4, 16, 30, 5, Color.Black, ink, rotation: 10f)
            .Star(88, 16, 10, 4, 5, Color.White, ink)
            .Polyline([new Vector2(4, 36), new Vector2(50, 30), new Vector2(96, 36)], 3f, Color.White, 0.8f, outline: ink);
        var requests = new RasterRequest[Environment.ProcessorCount];
        Array.Fill(requests, new RasterRequest(recipe, 2f, premultiplied));
        PixelBuffer? first = null;
        RasterizeAll(requests, (i, image) =>
        {
            if (i == 0)
            {
                first = image;
            }
        });
        return first!;
    }

    private static SpriteDrawing Prepare(RasterRequest request)
    {
        Check(request);
        return new SpriteDrawing(request.Recipe, request.Scale, request.Premultiplied);
    }

    private static void Check(RasterRequest request)
    {
        ArgumentNullException.ThrowIfNull(request.Recipe, nameof(request));
        if (!(request.Scale > 0f) || float.IsInfinity(request.Scale))
        {
            throw new ArgumentOutOfRangeException(nameof(request), request.Scale, "The scale must be a positive number");
        }
    }
}
