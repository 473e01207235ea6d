using System.Numerics;

namespace Platform;

/// <summary>
/// An input source driven by code: tests, the autoplay bot and the monkey press, move and release through it,
/// so their input takes the same path as the window's.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputFrame state = new();

    /// <summary>Puts the pointer at <paramref name="position"/> and holds it down.</summary>
    public void Press(Vector2 position)
    {
        state.Pointer = position;
        state.PointerHeld = true;
    }

    /// <summary>Moves the pointer (held or not).</summary>
    public void MoveTo(Vector2 position) => state.Pointer = position;

    /// <summary>Lets the pointer go.</summary>
    public void Release() => state.PointerHeld = false;

    /// <summary>Holds or lets go a key.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held)
        {
            state.Keys.Add(key);
        }
        else
        {
            state.Keys.Remove(key);
        }
    }

    /// <summary>Sets the further fingers held down (none by default).</summary>
    public void SetExtraFingers(params Vector2[] positions)
    {
        state.ExtraFingers.Clear();
        state.ExtraFingers.AddRange(positions);
    }

    /// <summary>A pinch of <paramref name="scale"/> in the next frame only.</summary>
    public void Pinch(float scale) => state.Pinch = scale;

    /// <summary>Lets everything go.</summary>
    public void Reset()
    {
        state.PointerHeld = false;
        state.ExtraFingers.Clear();
        state.Keys.Clear();
        state.Pinch = 1f;
    }

    public void Sample(InputFrame frame)
    {
        frame.CopyFrom(state);
        state.Pinch = 1f;
    }
}
