namespace Game;

/// <summary>
/// The rig that carries the makeover view: edge scrolling, W/A/S/D and drag pan over the floor plane inside a
/// rectangle, and glides to viewpoints for the makeover flow.
/// </summary>
public sealed class CameraSystem : Component
{
    /// <summary>Width in pixels of the screen border where the pointer scrolls the view.</summary>
    private const float EdgeSize = 20f;

    public bool isFirstCam;
    public bool useEdgeScrolling;
    public float moveSpeedEdgeScrolling = 10f;
    public bool IsUseDragPan;
    public bool dragPanMoveActive;
    public Vector2 lastMousePosition;
    public Vector3 minBoundary;
    public Vector3 maxBoundary;
    public bool isZooming;
    public bool isStopMoving;
    public bool isStopEdgeScrolling;
    public bool isStartMove;

    protected override void OnStarted()
    {
        if (isStopEdgeScrolling)
        {
            useEdgeScrolling = false;
        }
    }

    protected override void OnFrame()
    {
        var gm = GameManager.instance;
        if (isStopMoving || (gm != null && gm.isGamePause))
        {
            return;
        }
        if (!isStopEdgeScrolling)
        {
            var edge = EdgeDirection(Input.PointerPosition);
            if (edge != Vector2.Zero)
            {
                useEdgeScrolling = !isStopEdgeScrolling;
                IsUseDragPan = false;
                Move(edge, moveSpeedEdgeScrolling * Time.DeltaTime);
            }
            else
            {
                useEdgeScrolling = false;
            }
        }
        Move(KeyDirection(), moveSpeedEdgeScrolling * Time.DeltaTime);
        if (IsUseDragPan && !isZooming)
        {
            Move(DragPanDirection(), 2f * Time.DeltaTime);
        }
    }

    /// <summary>(dx, dz) of the screen edge the pointer rests on; zero away from the edges.</summary>
    private static Vector2 EdgeDirection(Vector2 p)
    {
        var w = Input.ScreenWidth;
        var h = Input.ScreenHeight;
        var dz = p.Y > h - EdgeSize ? 1f : p.Y < EdgeSize ? -1f : 0f;
        var dx = p.X > w - EdgeSize ? 1f : p.X < EdgeSize ? -1f : 0f;
        return new Vector2(dx, dz);
    }

    private static Vector2 KeyDirection()
    {
        var dz = Input.GetKey(Key.S) ? -1f : Input.GetKey(Key.W) ? 1f : 0f;
        var dx = Input.GetKey(Key.D) ? 1f : Input.GetKey(Key.A) ? -1f : 0f;
        return new Vector2(dx, dz);
    }

    private Vector2 DragPanDirection()
    {
        if (Input.PointerDown)
        {
            dragPanMoveActive = true;
            lastMousePosition = Input.PointerPosition;
        }
        if (Input.PointerUp)
        {
            IsUseDragPan = false;
            dragPanMoveActive = false;
            return Vector2.Zero;
        }
        if (!dragPanMoveActive)
        {
            return Vector2.Zero;
        }
        // The rig moves against the finger so the room slides with it.
        var direction = (Input.PointerPosition - lastMousePosition) * -0.15f;
        lastMousePosition = Input.PointerPosition;
        return direction;
    }

    /// <summary>Moves along the rig's own axes, keeps its height and clamps it to the floor rectangle.</summary>
    private void Move(Vector2 direction, float k)
    {
        var p = Transform.Position + (Transform.Forward * direction.Y + Transform.Right * direction.X) * k;
        Transform.Position = new Vector3(
            Math.Clamp(p.X, minBoundary.X, maxBoundary.X),
            Transform.Position.Y,
            Math.Clamp(p.Z, minBoundary.Z, maxBoundary.Z));
    }

    public void SmoothReturn(bool returnToStart, Transform? targetTransform, bool isChangeRotation)
    {
        useEdgeScrolling = false;
        isStopMoving = true;
        IsUseDragPan = false;
        if (!returnToStart && targetTransform != null)
        {
            StartRoutine(SmoothMove(Transform, targetTransform, 1f, isChangeRotation));
        }
    }

    /// <summary>Glides the rig toward a point, covering frame time × speed of the remaining way each frame.</summary>
    public System.Collections.IEnumerator SmoothMove(Transform fromPosition, Transform toPosition, float speed, bool isChangeRotation)
    {
        if (Vector3.Distance(Transform.Position, toPosition.Position) > 0.01f)
        {
            isStartMove = true;
        }
        while (true)
        {
            if (!isStartMove)
            {
                Transform.Position = toPosition.Position;
                if (isChangeRotation)
                {
                    Transform.Rotation = toPosition.Rotation;
                }
                yield break;
            }
            Transform.Position = fromPosition.Position + (toPosition.Position - fromPosition.Position) * Math.Clamp(Time.DeltaTime * speed, 0f, 1f);
            if (isChangeRotation)
            {
                Transform.Rotation = Quaternion.Lerp(fromPosition.Rotation, toPosition.Rotation, Math.Clamp(Time.DeltaTime, 0f, 1f));
            }
            if (Vector3.Distance(Transform.Position, toPosition.Position) <= 0.1f)
            {
                isStartMove = false;
            }
            yield return null;
        }
    }

    public void StartCameraMovement()
    {
        isStopMoving = false;
        // Where edge scrolling is off nothing would ever clear the flag again, and it keeps presses from arming the pan.
        useEdgeScrolling = !isStopEdgeScrolling;
        IsUseDragPan = true;
    }
}
