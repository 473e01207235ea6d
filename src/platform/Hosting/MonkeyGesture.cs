using System.Numerics;

namespace Platform;

/// <summary>What the monkey did in one gesture.</summary>
/// <param name="Frame">The frame the gesture began in.</param>
/// <param name="Scene">The active scene then.</param>
/// <param name="Kind">"tap", "button", "drag" or "hold".</param>
/// <param name="From">Where the press landed (pixels, origin bottom-left).</param>
/// <param name="To">Where the release happened.</param>
public readonly record struct MonkeyGesture(int Frame, string Scene, string Kind, Vector2 From, Vector2 To);
