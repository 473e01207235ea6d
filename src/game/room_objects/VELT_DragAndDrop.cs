namespace Game;

/// <summary>
/// The pointer controller of a makeover scene: turns each press, drag and release on a room object into the
/// current stage's action. Press and release run every frame; hover and placement run every physics step.
/// </summary>
public sealed partial class VELT_DragAndDrop : Component
{
    public CameraSystem? cameraSystem;
    public bool isDragging;
    public bool isPlacedObject;
    public Transform? cubeTransform;
    public Transform? cubeTransformTemp;
    public Camera? MainCamera;
    public Camera? camera2;
    public Transform? objPosition;
    public int movementPlane;
    public int avoidLayerMask;
    public int placementLayerMask;
    public bool isOnObjPosition;
    public VELT_ObjectsManager? tempObjectsManager;
    public Transform? tempPlaceObjectTransform;
    public bool isAlreadyPlacedObject;
    public Vector3 tempDragedObjPosition;
    public float dragableMoveSpeed = 2f;
    public float dis;
    public float disHitpoint;
    public float distanceFromObj = 0.9f;
    public float DistanceFromHitPoint = 1f;
    public List<Collider> levelPlacementColliders = new();
    public List<Collider> stackableColliders = new();
    public List<Transform> levelObjects = new();
    public Vector3 offsetForPlacementCollider;
    public Vector3 offsetForMovementCollider;
    public float Mvalue;
    public float gridSize = 1f;
    public PremiumBox? _premiumbox;
    public static Dictionary<GameObject, HashSet<Vector3>> occupiedGridPositions = new();
    public bool isTop;
    public bool isBottom;
    public int numLines;
    public Collider? placedCollider;
    public bool isRight;
}
