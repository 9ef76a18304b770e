using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using GloopRumble.Desktop.Text;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// Draws the world through the camera: every active sprite renderer, text mesh, particle system and
/// canvas placed in the world, by sorting layer, then sorting order, then their place in the tree, so a
/// number thrown on the top layer passes over a hit-point bar. A world canvas is drawn whole by the
/// canvas pass in its place in that order; the screen's canvases come after the world. Nothing off the
/// screen is drawn.
/// </summary>
internal sealed class WorldPass
{
    /// <summary>How strongly the glow material's halo adds its light.</summary>
    private const float GlowStrength = 0.9f;

    private readonly TextureCache _textures;
    private readonly TextPainter _text;
    private readonly CanvasPass _canvases;
    private readonly SpriteTexture _dot;
    private readonly WhiteWash _wash;
    private readonly List<Item> _items = [];
    private readonly List<Bounds> _covers = [];
    private bool _blending = true;
    private readonly ConditionalWeakTable<TextMesh, TextMeshLayout> _layouts = [];
    // Held once: sorting through a comparer object would wrap it in a new delegate every frame.
    private static readonly Comparison<Item> DrawOrder = CompareDrawOrder;

    public WorldPass(TextureCache textures, TextPainter text, SpriteTexture dot, WhiteWash wash, CanvasPass canvases)
    {
        _textures = textures;
        _text = text;
        _canvases = canvases;
        _dot = dot;
        _wash = wash;
    }

    public void Draw(Scene scene, in WorldView view)
    {
        _items.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Gather(roots[i]);
        }
        CollectionsMarshal.AsSpan(_items).Sort(DrawOrder);
        PlaceSprites(view);
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            SetBlending(!item.Placed.Opaque);
            switch (item.Component)
            {
                case SpriteRenderer renderer when item.Placed.Shown:
                    DrawSprite(renderer, item.Placed);
                    break;
                case TextMesh mesh:
                    DrawTextMesh(mesh, view);
                    break;
                case ParticleSystem particles:
                    DrawParticles(particles, view);
                    break;
                case Canvas canvas:
                    _canvases.DrawWorldCanvas(canvas, view);
                    break;
            }
        }
        SetBlending(true);
    }

    /// <summary>
    /// Places every sprite on the screen, from the top of the order down, and leaves out those wholly
    /// under an opaque sprite drawn after them (the scenery's copies beyond its edges, under the next tile).
    /// </summary>
    private void PlaceSprites(in WorldView view)
    {
        _covers.Clear();
        var items = CollectionsMarshal.AsSpan(_items);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i].Component is not SpriteRenderer renderer)
            {
                continue;
            }
            var placed = Place(renderer, view);
            if (placed.Shown && IsCovered(placed.Reach))
            {
                placed = placed with { Shown = false };
            }
            else if (placed.Shown)
            {
                // Found once here, for the drawing too.
                placed = placed with { Texture = _textures.Get(renderer.Sprite!) };
                if (placed.Rotation == 0f && renderer.Material != SpriteRenderer.GlowMaterial && renderer.Flash <= 0f
                    && renderer.Color.A >= 1f && placed.Texture.Opaque)
                {
                    placed = placed with { Opaque = true };
                    _covers.Add(placed.Reach);
                }
            }
            items[i].Placed = placed;
        }
    }

    private bool IsCovered(Bounds reach)
    {
        for (var i = 0; i < _covers.Count; i++)
        {
            var cover = _covers[i];
            if (reach.Min.X >= cover.Min.X && reach.Min.Y >= cover.Min.Y && reach.Max.X <= cover.Max.X && reach.Max.Y <= cover.Max.Y)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// An opaque sprite replaces what is under it, so it is drawn with blending off: the same pixels
    /// for less work. Raylib's batch is drawn out before the switch, as the switch is not its own.
    /// </summary>
    private void SetBlending(bool on)
    {
        if (on == _blending)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        if (on)
        {
            Rlgl.EnableColorBlend();
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
        _blending = on;
    }

    private void Gather(SceneObject node)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true, Mode: CanvasMode.World } canvas:
                    Add(canvas, canvas.SortingLayer, canvas.SortingOrder);
                    GatherNestedCanvases(node);
                    return;
                case Canvas { Enabled: true }:
                    return;
                case SpriteRenderer { Enabled: true, Sprite: not null } renderer:
                    Add(renderer, renderer.SortingLayer, renderer.SortingOrder);
                    break;
                case TextMesh { Enabled: true } mesh when mesh.Text.Length > 0:
                    Add(mesh, mesh.SortingLayer, mesh.SortingOrder);
                    break;
                case ParticleSystem { Enabled: true, ParticleCount: > 0 } particles:
                    Add(particles, particles.SortingLayer, particles.SortingOrder);
                    break;
            }
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            Gather(node.GetChild(i));
        }
    }

    // What lies under a world canvas is the canvas's to draw, except a canvas nested in it, which takes its own place.
    private void GatherNestedCanvases(SceneObject node)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.ActiveInHierarchy || child.IsDestroyed)
            {
                continue;
            }
            if (child.GetComponent<Canvas>() is { Enabled: true, Mode: CanvasMode.World } nested)
            {
                Add(nested, nested.SortingLayer, nested.SortingOrder);
            }
            GatherNestedCanvases(child);
        }
    }

    private void Add(Component component, string layer, int order) =>
        _items.Add(new Item(component, SortingLayers.IndexOf(layer), order, _items.Count));

    private static SpritePlacement Place(SpriteRenderer renderer, in WorldView view)
    {
        var sprite = renderer.Sprite!;
        var transform = renderer.Transform;
        var scale = transform.LossyScale * ProceduralMotion.ScaleOf(renderer.Owner);
        var flipX = renderer.FlipX ^ (scale.X < 0f);
        var flipY = renderer.FlipY ^ (scale.Y < 0f);
        var size = sprite.WorldSize * Vector2.Abs(scale) * view.PixelsPerUnit;
        var offset = renderer.Offset;
        var at = view.ToScreen(offset == Vector2.Zero ? transform.Position : transform.TransformPoint(offset));
        var pivot = sprite.Pivot;
        // The pivot stays on the object's position; a flip mirrors the picture about it.
        var origin = new Vector2((flipX ? 1f - pivot.X : pivot.X) * size.X, (flipY ? pivot.Y : 1f - pivot.Y) * size.Y);
        var rotation = -transform.Rotation;
        var reach = size.Length();
        // Unturned, a sprite reaches exactly its rectangle; turned, anywhere within its diagonal.
        var bounds = rotation == 0f
            ? new Bounds(at - origin, at - origin + size)
            : new Bounds(at - new Vector2(reach), at + new Vector2(reach));
        return new SpritePlacement(at, size, origin, rotation, flipX, flipY, bounds, OnScreen(at, reach), Opaque: false, Texture: default);
    }

    private void DrawSprite(SpriteRenderer renderer, in SpritePlacement placed)
    {
        var (at, size, origin, rotation, flipX, flipY) = (placed.At, placed.Size, placed.Origin, placed.Rotation, placed.FlipX, placed.FlipY);
        var main = placed.Texture;

        if (renderer.Material == SpriteRenderer.GlowMaterial)
        {
            var glow = _textures.GetGlow(renderer.Sprite!);
            var grow = new Vector2((float)glow.Width / main.Width, (float)glow.Height / main.Height);
            var margin = (grow - Vector2.One) * 0.5f * size;
            Paint.Additive();
            FrameFigures.Texture(glow.Texture, Source(glow, flipX, flipY), new Rectangle(at, size * grow), origin + margin, rotation,
                Paint.Tint(renderer.Color, GlowStrength));
            Paint.Normal();
        }
        var source = Source(main, flipX, flipY);
        var destination = new Rectangle(at, size);
        FrameFigures.Texture(main.Texture, source, destination, origin, rotation, Paint.Tint(renderer.Color));
        if (renderer.Flash > 0f && _wash.Available)
        {
            _wash.Over(main.Texture, source, destination, origin, rotation, Math.Clamp(renderer.Flash, 0f, 1f) * renderer.Color.A);
        }
    }

    private void DrawTextMesh(TextMesh mesh, in WorldView view)
    {
        var transform = mesh.Transform;
        var scale = MathF.Abs(transform.LossyScale.Y);
        var at = view.ToScreen(transform.Position);
        var pixels = mesh.LineHeight / TextLayout.LineSpacing * scale * view.PixelsPerUnit;
        if (pixels < 0.5f)
        {
            return;
        }
        var layout = _layouts.GetValue(mesh, static _ => new TextMeshLayout());
        // Laid out at a unit font size, so a text that only grows or shrinks is not laid out again.
        if (!ReferenceEquals(layout.Text, mesh.Text) || layout.Alignment != mesh.Alignment)
        {
            layout.Text = mesh.Text;
            layout.Alignment = mesh.Alignment;
            var block = TextLayout.Layout(mesh.Text, [], 1f, Vector2.Zero, wrap: false, mesh.Alignment, VerticalAlignment.Middle,
                _text.Advances, layout.Glyphs);
            layout.Width = block.X;
            layout.Left = TextLayout.HorizontalExtent(CollectionsMarshal.AsSpan(layout.Glyphs), 1f, _text.Advances).Left;
        }
        if (!OnScreen(at, (layout.Width + 1f) * pixels * 2f))
        {
            return;
        }
        var effects = mesh.Outline is { } outline
            ? new TextEffects(outline.Width * view.PixelsPerUnit * scale / pixels, outline.Color, Vector2.Zero, default)
            : TextEffects.None;
        // A text hung on a point slides at most its own width to stay inside the screen.
        var width = layout.Width * pixels;
        var left = at.X + (layout.Left * pixels);
        at.X += ScreenEdge.ShiftInside(left, left + width, -width, width);
        _text.Draw(CollectionsMarshal.AsSpan(layout.Glyphs), at, pixels, 1f, mesh.Color, [], effects);
    }

    private void DrawParticles(ParticleSystem system, in WorldView view)
    {
        var texture = system.Sprite is { } sprite ? _textures.Get(sprite) : _dot;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var particles = system.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            var particle = particles[i];
            var size = particle.Size * view.PixelsPerUnit;
            var at = view.ToScreen(particle.Position);
            if (size <= 0f || !OnScreen(at, size))
            {
                continue;
            }
            FrameFigures.Texture(texture.Texture, source, new Rectangle(at, size, size), new Vector2(size * 0.5f), 0f, Paint.Tint(particle.Color));
        }
    }

    private static Rectangle Source(SpriteTexture texture, bool flipX, bool flipY) =>
        new(0, 0, flipX ? -texture.Width : texture.Width, flipY ? -texture.Height : texture.Height);

    // Generous: anything within its own diagonal of the screen may reach into it.
    private static bool OnScreen(Vector2 at, float reach) =>
        at.X + reach >= 0f && at.X - reach <= VirtualScreen.Width && at.Y + reach >= 0f && at.Y - reach <= VirtualScreen.Height;

    private record struct Item(Component Component, int Layer, int Order, int Sequence)
    {
        /// <summary>For a sprite: where it lands and whether it shows, set once the items are in order.</summary>
        public SpritePlacement Placed;
    }

    /// <summary>
    /// A sprite on the screen: its position, size and pivot in virtual pixels, its turn and flips, and
    /// for one that is drawn, its texture.
    /// </summary>
    private readonly record struct SpritePlacement(Vector2 At, Vector2 Size, Vector2 Origin, float Rotation, bool FlipX, bool FlipY,
        Bounds Reach, bool Shown, bool Opaque, SpriteTexture Texture);

    private static int CompareDrawOrder(Item x, Item y)
    {
        var byLayer = x.Layer.CompareTo(y.Layer);
        if (byLayer != 0)
        {
            return byLayer;
        }
        var byOrder = x.Order.CompareTo(y.Order);
        return byOrder != 0 ? byOrder : x.Sequence.CompareTo(y.Sequence);
    }

    private sealed class TextMeshLayout
    {
        public string? Text;
        public HorizontalAlignment Alignment;
        public float Width;
        public float Left;
        public readonly List<PlacedGlyph> Glyphs = [];
    }
}
