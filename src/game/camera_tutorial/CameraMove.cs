/*
 * Touches set a goal, the camera eases toward it, and its position is rebuilt from the result each
 * late frame. Init copies the camera's pose and its distance to the target into the working
 * fields, on start and again on activation. After that Rotate writes rotation, Zoom writes
 * currentDistance, and Move combines both with the target's position, so Move has to come last.
 * Easing starts from the live transform, so a rotation set elsewhere is carried on from.
 */
namespace Game;

/// <summary>An orbit camera: one moving finger turns it around its target, two fingers zoom it in and out.</summary>
public sealed class CameraMove : Component
{
    public Transform? target;
    public Vector3 targetOffset;
    public float distance = 5f;
    public float maxDistance = 20f;
    public float minDistance = 0.6f;
    public float xSpeed = 200f;
    public float ySpeed = 200f;
    public int yMinLimit = -80;
    public int yMaxLimit = 80;
    public int zoomRate = 40;
    public float zoomDampening = 5f;
    public float xDeg;
    public float yDeg;
    public float currentDistance;
    public float desiredDistance;
    public Quaternion currentRotation = Quaternion.Identity;
    public Quaternion desiredRotation = Quaternion.Identity;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 position;

    protected override void OnStarted() => Init();

    protected override void OnActivated() => Init();

    // After the frame's updates, so the orbit follows wherever the target went this frame.
    protected override void OnLateFrame()
    {
        Rotate();
        Zoom();
        Move();
    }

    public void Init()
    {
        // With no target the orbit gets a centre straight ahead of the camera, so it turns about a
        // point already in the middle of the view.
        if (target == null)
        {
            var go = new GameObject("Cam Target");
            go.Transform.Position = Transform.Position + Transform.Forward * distance;
            target = go.Transform;
        }
        distance = Vector3.Distance(Transform.Position, target.Position);
        currentDistance = distance;
        desiredDistance = distance;
        position = Transform.Position;
        rotation = Transform.Rotation;
        currentRotation = Transform.Rotation;
        desiredRotation = Transform.Rotation;
        xDeg = UnsignedAngle(Vector3.UnitX, Transform.Right);
        yDeg = UnsignedAngle(Vector3.UnitY, Transform.Up);
    }

    public void Rotate()
    {
        if (Input.TouchCount == 1)
        {
            var touch = Input.GetTouch(0);
            // A touch-down takes the current view as the goal, so the camera does not jump.
            if (touch.Phase == TouchPhase.Began)
            {
                desiredRotation = Transform.Rotation;
            }
            else if (touch.Phase == TouchPhase.Moved && touch.DeltaTime > 0)
            {
                // Finger speed multiplies the finger's movement, so a quick swipe turns further
                // than a slow one over the same path. For 20 units in 0.02 s, a 0.02 s frame and
                // xSpeed 200, factor is 1000 and xDeg grows by 1000 * 80 * 0.00001 = 0.8 degrees.
                var factor = touch.DeltaPosition.Length() / touch.DeltaTime;
                var dt = Time.DeltaTime;
                xDeg += factor * (touch.DeltaPosition.X * xSpeed * dt) * 0.00001f;
                yDeg -= factor * (touch.DeltaPosition.Y * ySpeed * dt) * 0.00001f;
                yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
                desiredRotation = MathUtil.FromEuler(yDeg, xDeg, 0);
                TurnTowardDesired();
            }
        }
        // Runs whatever the touch count, so the turn goes on easing after the finger lifts, until
        // about 0.16 degrees remain.
        if (Quaternion.Dot(Transform.Rotation, desiredRotation) <= 0.999999f)
        {
            TurnTowardDesired();
        }
    }

    public void Zoom()
    {
        if (Input.TouchCount != 2)
        {
            return;
        }
        var a = Input.GetTouch(0);
        var b = Input.GetTouch(1);
        var previous = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        var current = Vector2.Distance(a.Position, b.Position);
        var dt = Time.DeltaTime;
        // Spreading fingers make the difference negative and bring the camera closer, in
        // proportion to the distance. From 200 to 250 apart at distance 5, with a 0.02 s frame and
        // zoomRate 40, the goal drops to 4.8; currentDistance then covers a tenth of the gap, to
        // 4.98.
        desiredDistance += (previous - current) * dt * zoomRate * MathF.Abs(desiredDistance) * 0.001f;
        desiredDistance = Math.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance = MathUtil.Lerp(currentDistance, desiredDistance, Math.Clamp(dt * zoomDampening, 0f, 1f));
    }

    public void Move()
    {
        if (target == null)
        {
            return;
        }
        // The offset is subtracted along world axes and does not turn with the camera: (0, -1, 0)
        // raises it one unit at any angle.
        position = target.Position - (Vector3.Transform(Vector3.UnitZ, rotation) * currentDistance + targetOffset);
        Transform.Position = position;
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        // One full turn at most is taken off before clamping: -370 becomes -10, which limits of
        // -80 and 80 leave alone.
        if (angle < -360f)
        {
            angle += 360f;
        }
        if (angle > 360f)
        {
            angle -= 360f;
        }
        return Math.Clamp(angle, min, max);
    }

    private void TurnTowardDesired()
    {
        currentRotation = Transform.Rotation;
        rotation = MathUtil.Slerp(currentRotation, desiredRotation, Time.DeltaTime * zoomDampening);
        Transform.Rotation = rotation;
    }

    /// <summary>
    /// Gives 0 to 180 degrees. The clamp matters because rounding can push the dot product just
    /// past 1, where Acos returns NaN.
    /// </summary>
    private static float UnsignedAngle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * MathUtil.Rad2Deg;
}
