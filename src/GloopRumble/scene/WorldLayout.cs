using System.Numerics;
using GloopRumble.Art.Scenery;
using GloopRumble.Combat;
using GloopRumble.World;

namespace GloopRumble.SceneTree;

/// <summary>
/// The numbers of the world strip, in world units (y up). A tile is 28 units wide with its origin 13 units
/// from its left edge, so its gate stands at local x 13, where a substage ends, and the next tile's first
/// enemy (11.5 units left of that tile's origin) stands 3.5 units beyond it: far enough that a knockback
/// never carries the gloop back through the gate. The walkable ground is the same height on every tile.
/// </summary>
internal static class WorldLayout
{
    public const float TileWidth = Backdrop.WorldWidth;

    /// <summary>How far a tile reaches left of its origin.</summary>
    public const float TileLeft = Backdrop.OriginFromLeft;

    /// <summary>Top of the walkable ground.</summary>
    public const float GroundTop = -1f;

    public const float GroundThickness = 2f;

    /// <summary>The camera sees 18 units from bottom to top and keeps this height, so the ground sits low on screen.</summary>
    public const float CameraSize = 9f;

    public const float CameraHeight = TileHeight;

    /// <summary>
    /// Height of the tiles' origins: a scenery picture is centred on its tile's height, and its ground line
    /// lies that far below its centre.
    /// </summary>
    public const float TileHeight = GroundTop + ((Backdrop.GroundTop - (Backdrop.Height / 2f)) / Backdrop.PixelsPerUnit);

    /// <summary>
    /// The gate is an upright strip centred on the line where a substage ends (x 13 in the tile's
    /// coordinates), so the side the gloop enters from is the side of that line it stands on. Physics
    /// notices a contact a step after the shapes meet, when a gloop walking at 16 units a second is 0.64
    /// units further on: the strip is wide enough that even then it is still on its own side.
    /// </summary>
    public static readonly Vector2 GateCentre = new(stage_gates.GateX, GroundTop - TileHeight + 4f);

    public static readonly Vector2 GateSize = new(0.6f, 8f);

    /// <summary>
    /// Where the middle shop sign stands, in the tile's coordinates: just past the gate, on the side the
    /// camera leads to, between the gloop standing in the gate and the first enemy of the next substage,
    /// so all three are in view and none is behind the gloop.
    /// </summary>
    public const float SignsX = 14.75f;

    /// <summary>The signs smaller than the art, so the three fit in that gap, each still a thumb's width.</summary>
    public const float SignsScale = 0.6f;

    /// <summary>From one sign's middle to the next, in world units.</summary>
    public const float SignsSpacing = 0.82f;

    /// <summary>
    /// The first tile starts at the origin and the second one tile to its left, so the view is filled from
    /// the first frame; the first forward gate moves the second ahead.
    /// </summary>
    public static readonly Vector2 FirstTile = new(0f, TileHeight);

    public static readonly Vector2 SecondTile = new(-TileWidth, TileHeight);

    /// <summary>The ground under a tile, in the tile's coordinates: as wide as the tile, its top at <see cref="GroundTop"/>.</summary>
    public static readonly Vector2 GroundCentre = new((TileWidth / 2f) - TileLeft, GroundTop - TileHeight - (GroundThickness / 2f));

    public static readonly Vector2 GroundSize = new(TileWidth, GroundThickness);

    /// <summary>The gloop starts just right of the wall that closes the left end of the first substage.</summary>
    public static readonly Vector2 CharacterStart = new(-12.4f, GroundTop);

    /// <summary>
    /// A tile's reference point, its first child, in the tile's coordinates: a gloop that dies comes back
    /// 24 units left of its checkpoint tile's reference point, which puts it where it starts a substage.
    /// </summary>
    public static readonly Vector2 TileReference = new(CharacterStart.X + fade.RespawnDistance, 0f);

    /// <summary>The dark edge around the letters of text in the world, in world units (about two pixels).</summary>
    public const float TextOutlineWidth = 0.035f;

    /// <summary>The camera leads the character by this much to the right.</summary>
    public const float CameraLead = 1.5f;

    public const float CharacterRadius = 0.45f;

    /// <summary>
    /// The pets' follow path is drawn for a much larger character; at this scale both pets float about
    /// the gloop's head, never more than 1.9 units from it, well inside their 2.3-unit leash.
    /// </summary>
    public const float PetFollowScale = 0.3f;

    /// <summary>World units per pixel of the small canvases that float in the world (hit-point bars).</summary>
    public const float WorldCanvasUnit = 0.01f;

    /// <summary>
    /// Collision layers: the ground has its own, so that what only lands (the drops of fallen enemies)
    /// can meet the ground and nothing else; a drop's pickup trigger meets only the gloop's collector,
    /// so enemies never touch it. Every other object stays on layer 0.
    /// </summary>
    public const int GroundLayer = 8;
    public const int DropLayer = 9;
    public const int PickupLayer = 10;
    public const int CollectorLayer = 11;

    /// <summary>Sorting orders of the world's sprites, back to front.</summary>
    public const int BackgroundOrder = -100;
    public const int EnemyOrder = 0;
    public const int CharacterOrder = 10;
    public const int AuraOrder = 9;
    public const int OverheadOrder = 20;

    /// <summary>The shop signs at a gate: over the gloop and the enemies, under the bars and the popups.</summary>
    public const int SignOrder = CharacterOrder + 1;

    /// <summary>The pets float about the gloop's head: over the gloop and the signs, behind the hit-point bars and their numbers.</summary>
    public const int PetOrder = OverheadOrder - 1;
}
