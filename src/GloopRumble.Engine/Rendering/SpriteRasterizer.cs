using System.Collections.Concurrent;

namespace GloopRumble.Engine;

/// <summary>
/// Turns a sprite recipe into pixels on the CPU. Each pixel's cover of a shape comes from the shape's
/// signed distance at the pixel centre (a one-pixel ramp across the edge), which gives the same smooth
/// edges as dense supersampling at the cost of one distance per pixel along the edge; pixels well inside
/// or outside need none. Shapes are laid over each other back to front (source over), in premultiplied
/// float colour, and the result is straight alpha.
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
    public static PixelBuffer Rasterize(SpriteRecipe recipe, float scale = 1f)
    {
        var drawing = Prepare(new RasterRequest(recipe, scale));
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

    private static SpriteDrawing Prepare(RasterRequest request)
    {
        Check(request);
        return new SpriteDrawing(request.Recipe, request.Scale);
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
