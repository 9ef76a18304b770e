using GloopRumble.Engine;

namespace GloopRumble.World;

/// <summary>
/// The tile's picture shown again one tile width to its left and to its right, beneath both tiles. The
/// other tile moves ahead only when the gloop reaches the gate, and behind only once it has walked back
/// out of it, but the camera already looks past the tile's end a few steps before either: there the
/// view finds this copy of the picture instead of bare sky. Where the other tile stands, it covers its copy.
/// </summary>
public sealed class TileOverhang : Component
{
    /// <summary>Set in the scene: the copies of the picture left and right of the tile, drawn under both tiles.</summary>
    public SpriteRenderer[] Copies = [];

    private SpriteRenderer _picture = null!;

    protected override void Awake() => _picture = Owner.RequireComponent<SpriteRenderer>();

    // The world controller changes the tiles' picture with the stage; the copies follow it on the same frame.
    protected override void LateUpdate()
    {
        var shown = _picture.Sprite;
        foreach (var copy in Copies)
        {
            copy.Sprite = shown;
        }
    }
}
