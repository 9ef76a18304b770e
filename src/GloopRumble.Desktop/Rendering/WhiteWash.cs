using GloopRumble.Engine;
using Raylib_cs;

namespace GloopRumble.Desktop.Rendering;

/// <summary>
/// Washes a sprite towards white for a hit flash: the sprite's silhouette in white, laid over the
/// sprite as drawn at the flash's strength. A tint can only darken a picture, so the silhouette comes
/// from a small shader that keeps the texture's coverage and drops its colour.
/// </summary>
internal sealed class WhiteWash : IDisposable
{
    // Premultiplied white is the coverage in every channel; the tint then sets the strength.
    private const string Silhouette = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texture(texture0, fragTexCoord).a) * colDiffuse * fragColor;
        }
        """;

    private readonly Shader _shader;

    public WhiteWash(Log log)
    {
        _shader = Raylib.LoadShaderFromMemory(null, Silhouette);
        // A shader that does not compile leaves raylib's own in its place, which would draw the
        // sprite a second time instead of its silhouette.
        Available = _shader.Id != Rlgl.GetShaderIdDefault();
        if (!Available)
        {
            log.Warning("The hit-flash shader did not compile on this display; hits will not flash");
        }
    }

    public bool Available { get; }

    /// <summary>Lays the silhouette of what was just drawn over it; the arguments are those of that draw.</summary>
    public void Over(Texture2D texture, Rectangle source, Rectangle destination, System.Numerics.Vector2 origin, float rotation,
        float strength)
    {
        Raylib.BeginShaderMode(_shader);
        FrameFigures.Texture(texture, source, destination, origin, rotation, Paint.Tint(Engine.Color.White, strength));
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (Available)
        {
            Raylib.UnloadShader(_shader);
        }
    }
}
