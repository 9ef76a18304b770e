namespace GloopRumble.Engine;

/// <summary>
/// A recipe to rasterize, how many image pixels to give each of its own, and whether the image should
/// come premultiplied (as a texture is uploaded) rather than in straight alpha.
/// </summary>
public readonly record struct RasterRequest(SpriteRecipe Recipe, float Scale = 1f, bool Premultiplied = false);
