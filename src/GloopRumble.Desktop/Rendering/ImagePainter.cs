using System.Numerics;
using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// Draws an interface image in its screen rectangle: a plain colour or a sprite, stretched, kept to
/// its shape, or nine-sliced, and cut down to its fill amount (a bar from the left, a column from the
/// bottom, or a clockwise sweep from twelve o'clock).
/// </summary>
internal sealed class ImagePainter
{
    private readonly TextureCache _textures;
    private readonly ClipStack _clip;

    public ImagePainter(TextureCache textures, ClipStack clip)
    {
        _textures = textures;
        _clip = clip;
    }

    /// <param name="rect">The widget's rectangle on the screen.</param>
    /// <param name="spritePixel">Screen pixels per sprite pixel, for the fixed edges of a nine-slice.</param>
    public void Draw(Engine.Image image, Bounds rect, float spritePixel, Engine.Color color)
    {
        var fill = ShownFill(image);
        if (fill <= 0f || color.A <= 0f || rect.Size.X <= 0f || rect.Size.Y <= 0f)
        {
            return;
        }
        var sprite = image.Sprite;
        var texture = sprite is null ? SpriteTexture.White : _textures.Get(sprite);
        if (sprite is not null && image.PreserveAspect)
        {
            rect = Fit(rect, sprite.Size);
        }
        var tint = Paint.Tint(color);
        var whole = new Rectangle(0, 0, texture.Width, texture.Height);

        if (fill < 1f && image.FillMethod == FillMethod.Radial360)
        {
            Sweep(texture, whole, rect, fill, tint);
        }
        else if (sprite is { IsNineSlice: true })
        {
            var shown = fill < 1f ? FillPart(rect, image.FillMethod, fill) : rect;
            var clipped = shown != rect;
            if (clipped)
            {
                _clip.Push(shown);
            }
            NineSlice(texture, sprite.Border, rect, spritePixel, tint);
            if (clipped)
            {
                _clip.Pop();
            }
        }
        else
        {
            var source = fill < 1f ? FillSource(whole, image.FillMethod, fill) : whole;
            var destination = fill < 1f ? FillPart(rect, image.FillMethod, fill) : rect;
            FrameFigures.Texture(texture.Texture, source, ToRectangle(destination), Vector2.Zero, 0f, tint);
        }
    }

    /// <summary>The part of the image drawn, 0 to 1: an image with no fill method is drawn whole.</summary>
    public static float ShownFill(Engine.Image image) => image.FillMethod == FillMethod.None ? 1f : image.FillAmount;

    /// <summary>The part of a rectangle a bar or column fill shows.</summary>
    private static Bounds FillPart(Bounds rect, FillMethod method, float fill) => method switch
    {
        FillMethod.Horizontal => rect with { Max = new Vector2(rect.Min.X + (rect.Size.X * fill), rect.Max.Y) },
        FillMethod.Vertical => rect with { Min = new Vector2(rect.Min.X, rect.Max.Y - (rect.Size.Y * fill)) },
        _ => rect,
    };

    /// <summary>The largest rectangle of the sprite's shape that fits, centred.</summary>
    private static Bounds Fit(Bounds rect, Vector2 spriteSize)
    {
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f)
        {
            return rect;
        }
        var scale = MathF.Min(rect.Size.X / spriteSize.X, rect.Size.Y / spriteSize.Y);
        return Bounds.FromCenter(rect.Center, spriteSize * scale);
    }

    private static Rectangle FillSource(Rectangle whole, FillMethod method, float fill) => method switch
    {
        FillMethod.Horizontal => whole with { Width = whole.Width * fill },
        FillMethod.Vertical => whole with { Y = whole.Height * (1f - fill), Height = whole.Height * fill },
        _ => whole,
    };

    private static void NineSlice(SpriteTexture texture, SpriteBorder border, Bounds rect, float spritePixel, Raylib_cs.Color tint)
    {
        var size = rect.Size;
        // Edges keep their size on the screen unless the rectangle is too small to hold both.
        var left = border.Left * spritePixel;
        var right = border.Right * spritePixel;
        var top = border.Top * spritePixel;
        var bottom = border.Bottom * spritePixel;
        var shrinkX = left + right > size.X ? size.X / (left + right) : 1f;
        var shrinkY = top + bottom > size.Y ? size.Y / (top + bottom) : 1f;
        left *= shrinkX;
        right *= shrinkX;
        top *= shrinkY;
        bottom *= shrinkY;

        var s = texture.PixelScale;
        Span<float> sourceX = [0f, border.Left * s, texture.Width - (border.Right * s), texture.Width];
        Span<float> sourceY = [0f, border.Top * s, texture.Height - (border.Bottom * s), texture.Height];
        Span<float> destX = [rect.Min.X, rect.Min.X + left, rect.Max.X - right, rect.Max.X];
        Span<float> destY = [rect.Min.Y, rect.Min.Y + top, rect.Max.Y - bottom, rect.Max.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var width = destX[column + 1] - destX[column];
                var height = destY[row + 1] - destY[row];
                if (width <= 0f || height <= 0f)
                {
                    continue;
                }
                var source = new Rectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                FrameFigures.Texture(texture.Texture, source, new Rectangle(destX[column], destY[row], width, height), Vector2.Zero, 0f, tint);
            }
        }
    }

    /// <summary>A clockwise sweep from twelve o'clock over <paramref name="fill"/> of a full turn, as a fan of triangles.</summary>
    private static void Sweep(SpriteTexture texture, Rectangle source, Bounds rect, float fill, Raylib_cs.Color tint)
    {
        var end = fill * 360f;
        Span<float> angles = [0f, 45f, 135f, 225f, 315f, 360f];
        var fan = new Fan(
            rect.Center,
            rect.Size * 0.5f,
            new Vector2((source.X + (source.Width * 0.5f)) / texture.Width, (source.Y + (source.Height * 0.5f)) / texture.Height),
            new Vector2(source.Width * 0.5f / texture.Width, source.Height * 0.5f / texture.Height));

        Rlgl.CheckRenderBatchLimit(4 * angles.Length);
        Rlgl.SetTexture(texture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var from = OnSquare(0f);
        for (var i = 1; i < angles.Length && angles[i - 1] < end; i++)
        {
            var to = OnSquare(MathF.Min(angles[i], end));
            // Wound like raylib's own quads, so back-face culling keeps them.
            Vertex(fan, Vector2.Zero);
            Vertex(fan, to);
            Vertex(fan, from);
            Vertex(fan, from);
            from = to;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        FrameFigures.Count(angles.Length - 1, rect.Size.X * rect.Size.Y * fill);
    }

    private static void Vertex(in Fan fan, Vector2 square)
    {
        var uv = fan.UvCentre + (square * fan.UvHalf);
        var point = fan.Centre + (square * fan.Half);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    // The point where a ray, turned clockwise from straight up, leaves the square from −1 to 1 (y down).
    private static Vector2 OnSquare(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var direction = new Vector2(sin, -cos);
        return direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
    }

    /// <summary>A sweep's rectangle and texture area, as centres and half sizes.</summary>
    private readonly record struct Fan(Vector2 Centre, Vector2 Half, Vector2 UvCentre, Vector2 UvHalf);

    private static Rectangle ToRectangle(Bounds rect) => new(rect.Min.X, rect.Min.Y, rect.Size.X, rect.Size.Y);
}
