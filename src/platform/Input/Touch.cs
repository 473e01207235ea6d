using System.Numerics;

namespace Platform;

/// <summary>One finger this frame: position in pixels (origin bottom-left), change since last frame and phase.</summary>
/// <param name="FingerId">Stable id of the finger for the length of its touch.</param>
/// <param name="Position">Position in pixels, origin at the bottom-left, y up.</param>
/// <param name="DeltaPosition">Change of position since the previous frame.</param>
/// <param name="DeltaTime">Seconds since the touch last changed.</param>
/// <param name="Phase">What the finger did this frame.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, float DeltaTime, TouchPhase Phase);
