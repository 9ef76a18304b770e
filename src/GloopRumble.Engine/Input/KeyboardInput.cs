namespace GloopRumble.Engine;

/// <summary>
/// The keys as the host reports them. A key counts as pressed during the first frame that runs after
/// it went down, even if it came up again before that frame.
/// </summary>
public sealed class KeyboardInput
{
    private uint _held;
    private uint _pressed;

    /// <summary>The host's report of one key for the coming frame.</summary>
    public void SetHeld(Key key, bool held)
    {
        var bit = Bit(key);
        if (held)
        {
            if ((_held & bit) == 0)
            {
                _pressed |= bit;
            }
            _held |= bit;
        }
        else
        {
            _held &= ~bit;
        }
    }

    public bool IsHeld(Key key) => (_held & Bit(key)) != 0;

    /// <summary>True during the one frame that follows the key going down.</summary>
    public bool WasPressed(Key key) => (_pressed & Bit(key)) != 0;

    /// <summary>Called by the scene once a frame has run.</summary>
    internal void EndFrame() => _pressed = 0;

    private static uint Bit(Key key) => 1u << (int)key;
}
