namespace Platform;

/// <summary>Where input comes from: the window, a script, the autoplay bot or the monkey.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/> with this frame's held state; it holds last frame's state on entry.</summary>
    void Sample(InputFrame frame);
}
