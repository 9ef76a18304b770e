namespace GloopRumble.Engine;

/// <summary>A recipe to rasterize, and how many image pixels to give each of its own.</summary>
public readonly record struct RasterRequest(SpriteRecipe Recipe, float Scale = 1f);
