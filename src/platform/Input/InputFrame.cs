using System.Numerics;

namespace Platform;

/// <summary>What an input source reports for one frame: held state, not edges (the engine derives those).</summary>
public sealed class InputFrame
{
    /// <summary>Pointer (first finger) position in pixels, origin bottom-left.</summary>
    public Vector2 Pointer;

    /// <summary>True while the pointer (first finger) is held down.</summary>
    public bool PointerHeld;

    /// <summary>Positions of further fingers held down (for two-finger gestures).</summary>
    public readonly List<Vector2> ExtraFingers = new();

    /// <summary>Keys held down.</summary>
    public readonly HashSet<Key> Keys = new();

    /// <summary>Pinch scale this frame (1 = none); the mouse wheel feeds it in the window.</summary>
    public float Pinch = 1f;

    internal void CopyFrom(InputFrame other)
    {
        Pointer = other.Pointer;
        PointerHeld = other.PointerHeld;
        ExtraFingers.Clear();
        ExtraFingers.AddRange(other.ExtraFingers);
        Keys.Clear();
        // A typed loop: UnionWith would box the enumerator every frame.
        foreach (var key in other.Keys)
        {
            Keys.Add(key);
        }
        Pinch = other.Pinch;
    }
}
