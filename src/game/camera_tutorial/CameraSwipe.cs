/*
 * A one-finger touch is turned into a velocity, and MoveCamera applies that velocity as a step per
 * frame, both during the drag and in the glide after it. OnFrame blends the velocity toward the
 * finger's latest movement, or shrinks it once isDragging is false. MoveCamera is where the
 * borders, the fixed height and the check for finite numbers are applied, so a new way of moving
 * the camera should go through it.
 */
using System.Globalization;

namespace Game;

/// <summary>
/// A one-finger pan of the main camera over the floor, at a fixed height: the camera glides on after the finger
/// lifts, braking every frame, and soft borders pull it back when it is pushed past its limits.
/// </summary>
public sealed class CameraSwipe : Component
{
    public float dragSpeed = 2f;
    /// <summary>
    /// The limits are floor coordinates: X bounds world x, and Y bounds world z.
    /// </summary>
    public Vector2 minBoundary;
    public Vector2 maxBoundary;
    public float boundaryResistance = 0.5f;
    public float fixedHeightY;
    public float brakeSpeed = 0.9f;
    public float maxSpeed = 0.01f;
    public float directionChangeSmoothing = 0.1f;
    public Vector3 dragOrigin;
    public Vector3 currentVelocity;
    public Camera? cam;
    public bool isDragging;
    public Vector2 lastTouch;

    protected override void OnStarted()
    {
        if (cam == null)
        {
            cam = Camera.Main;
        }
        if (cam != null)
        {
            // Read once at the start; every later move puts the camera back at this height.
            fixedHeightY = cam.Transform.Position.Y;
        }
    }

    protected override void OnFrame()
    {
        if (cam == null)
        {
            return;
        }
        if (Input.TouchCount == 1)
        {
            var touch = Input.GetTouch(0);
            var v = cam.ScreenToViewportPoint(touch.Position);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    dragOrigin = new Vector3(v, 0);
                    isDragging = true;
                    currentVelocity = Vector3.Zero;
                    Log.Info("Touch began at: " + Format(dragOrigin));
                    break;
                case TouchPhase.Moved when isDragging:
                    var s = Math.Clamp(directionChangeSmoothing, 0f, 1f);
                    // Origin minus touch moves the camera against the finger, and viewport y
                    // drives world z. A 0.1 step to the right gives a goal of -0.2 at dragSpeed 2,
                    // of which a smoothing of 0.1 takes -0.02 from a standstill.
                    var goal = new Vector3((dragOrigin.X - v.X) * dragSpeed, 0, (dragOrigin.Y - v.Y) * dragSpeed);
                    currentVelocity = Vector3.Lerp(currentVelocity, goal, s);
                    MoveCamera(currentVelocity);
                    // Moving the origin up to the finger makes the next goal measure only the
                    // newest step, not the whole drag.
                    dragOrigin = new Vector3(v, 0);
                    break;
                case TouchPhase.Ended:
                    // The block below sees this in the same frame, so the glide starts without a
                    // pause.
                    isDragging = false;
                    break;
            }
        }
        if (!isDragging)
        {
            // The factor applies per frame, not per second: at 0.9 about 35 percent of the
            // velocity is left after ten frames.
            currentVelocity *= brakeSpeed;
            if (currentVelocity.Length() > 0.000001f)
            {
                MoveCamera(currentVelocity);
            }
        }
    }

    public void MoveCamera(Vector3 difference)
    {
        if (cam == null)
        {
            return;
        }
        difference.Z *= 0.5f;
        if (difference.LengthSquared() < 1e-10f)
        {
            return;
        }
        var p = cam.Transform.Position + difference;
        Log.Info("New camera position before boundaries: " + Format(p));
        var x = SoftBorder(p.X, minBoundary.X, maxBoundary.X);
        var z = SoftBorder(p.Z, minBoundary.Y, maxBoundary.Y);
        var placed = new Vector3(x, fixedHeightY, z);
        // A NaN or infinite coordinate would stick, since each move starts from the last position,
        // so such a move is dropped and the camera stays put.
        if (float.IsFinite(x) && float.IsFinite(p.Y) && float.IsFinite(z))
        {
            cam.Transform.Position = placed;
            Log.Info("New camera position after boundaries: " + Format(placed));
        }
        else
        {
            Log.Error("Invalid camera position calculated: " + Format(placed));
        }
    }

    // A coordinate past its limit is pulled back by the share of the resistance it went past: from
    // boundaryResistance beyond the limit on it sits exactly on the limit.
    private float SoftBorder(float value, float min, float max)
    {
        // With min 0 and a resistance of 0.5, a value of -0.2 is 0.4 of the way through the soft
        // zone and is pulled to -0.12; -0.5 and anything lower gives 0.
        if (value < min)
        {
            return MathUtil.LerpUnclamped(value, min, Math.Clamp((min - value) / boundaryResistance, 0f, 1f));
        }
        if (value > max)
        {
            return MathUtil.LerpUnclamped(value, max, Math.Clamp((value - max) / boundaryResistance, 0f, 1f));
        }
        return value;
    }

    private static string Format(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
}
