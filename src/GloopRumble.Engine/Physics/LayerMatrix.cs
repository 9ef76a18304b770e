namespace GloopRumble.Engine;

/// <summary>Which collision layers touch which: 32 layers, every pair colliding until told otherwise.</summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] _masks = new uint[LayerCount];

    public LayerMatrix() => Array.Fill(_masks, uint.MaxValue);

    /// <summary>Grows with every change, so each collider can tell that its filter is out of date.</summary>
    public int Version { get; private set; }

    public static bool IsValid(int layer) => layer is >= 0 and < LayerCount;

    public void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            _masks[a] |= 1u << b;
            _masks[b] |= 1u << a;
        }
        else
        {
            _masks[a] &= ~(1u << b);
            _masks[b] &= ~(1u << a);
        }
        Version++;
    }

    public bool Collide(int a, int b)
    {
        Check(a);
        Check(b);
        return (_masks[a] & (1u << b)) != 0;
    }

    /// <summary>The layers that a shape on <paramref name="layer"/> collides with, one bit each.</summary>
    public uint MaskOf(int layer) => _masks[layer];

    private static void Check(int layer)
    {
        if (!IsValid(layer))
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Collision layers run from 0 to 31.");
        }
    }
}
