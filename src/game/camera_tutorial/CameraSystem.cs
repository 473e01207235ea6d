namespace Game;

/// <summary>
/// The rig that carries the makeover view: edge scrolling, W/A/S/D and drag pan over the floor plane inside a
/// rectangle, and glides to viewpoints for the makeover flow.
/// </summary>
public sealed class CameraSystem : Component
{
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
}
