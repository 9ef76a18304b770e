using GloopRumble.Engine;

namespace GloopRumble.Desktop.Rendering;

/// <summary>Every sprite a scene holds, shown or hidden, so their textures can be made together when it loads.</summary>
internal static class SceneSprites
{
    public static (HashSet<Sprite> All, HashSet<Sprite> Glowing) Of(Scene scene)
    {
        var all = new HashSet<Sprite>();
        var glowing = new HashSet<Sprite>();
        foreach (var component in scene.AllComponents())
        {
            switch (component)
            {
                case SpriteRenderer { Sprite: { } sprite } renderer:
                    all.Add(sprite);
                    if (renderer.Material == SpriteRenderer.GlowMaterial)
                    {
                        glowing.Add(sprite);
                    }
                    break;
                case Engine.Image { Sprite: { } sprite }:
                    all.Add(sprite);
                    break;
                case ParticleSystem { Sprite: { } sprite }:
                    all.Add(sprite);
                    break;
            }
        }
        return (all, glowing);
    }
}
