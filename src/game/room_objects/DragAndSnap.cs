namespace Game;

/// <summary>
/// Drags a "Dragable" thing over anything tagged "Door" and snaps it to a world grid anchored at the origin:
/// magnets and signs on a door. Over anything else it stays put.
/// </summary>
public sealed class DragAndSnap : Component
{
    public const string DoorTag = "Door";

    public float gridSize = 1f;
    public bool isDragging;
    public Vector3 offset;
    public Camera? mainCamera;
    public Transform? draggableObject;

    protected override void OnFrame()
    {
        if (mainCamera == null)
        {
            return;
        }
        var ray = mainCamera.ScreenPointToRay(Input.PointerPosition);
        if (Input.PointerDown && Physics.Raycast(ray, out var hit) && hit.Collider.CompareTag(DrawerObject.DragableTag))
        {
            isDragging = true;
            draggableObject = hit.Transform;
            offset = draggableObject.Position - hit.Point;
        }
        if (Input.PointerHeld && isDragging && draggableObject != null && NearestPastHeld(ray) is { } over && over.Collider.CompareTag(DoorTag))
        {
            draggableObject.Position = CalculateGridPosition(over.Point + offset);
        }
        if (Input.PointerUp && isDragging)
        {
            draggableObject = null;
            isDragging = false;
        }
    }

    /// <summary>The nearest hit that is not the held thing: under the finger it would otherwise always hide the door.</summary>
    private RaycastHit? NearestPastHeld(Ray ray)
    {
        foreach (var h in Physics.RaycastAll(ray))
        {
            if (!h.Transform.IsChildOf(draggableObject!))
            {
                return h;
            }
        }
        return null;
    }

    /// <summary>Each axis to the nearest multiple of the grid, an exact half going to the even one.</summary>
    public Vector3 CalculateGridPosition(Vector3 position) => new(Snap(position.X), Snap(position.Y), Snap(position.Z));

    private float Snap(float v) => MathF.Round(v / gridSize, MidpointRounding.ToEven) * gridSize;
}
