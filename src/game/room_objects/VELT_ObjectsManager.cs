namespace Game;

/// <summary>
/// The component of every interactive room object: trash, the trash box, old items, editable items, the delivery
/// box and the new items it delivers. Which fields matter follows from the kind of object.
/// </summary>
public sealed class VELT_ObjectsManager : Component
{
    public ItemData? itemData;
    public bool isPlaced;
    public Vector3 placedPosition;
    public bool isItem;
    public bool isStackType;
    public GameObject? StackColliderObject;
    public Transform? objPlacedPosition;
    public Transform? removeProbTransform;
    public Vector3 removeProbDirection;
    public ParticleEffect? removeProbParticle;
    public bool isInsidePlacementCollider;
    public EditableThings editableItemsData = new();
    public GameObject? editableButtons;
    public VELT_DragAndDrop? vELT_DragAndDrop;
    public bool isCurrentDragableItem;
    public Transform? camera1Transform;
    public Transform? camera2Transform;
    public Transform? chrTransform;
    public bool isSpawnerBox;
    public Routine? tempCoroutine;
    public Transform? spawnBoxTransform;
    public ParticleEffect? spawnParticle;
    public Animator? SpawnBoxAnimator;
    public Animator?[] boxFoldable = [];
    public int x;
    public List<Template> levelPlacementPrefabs = new();
    public int totalPlacementItemCount;
    public Transform? spawnBoxPlacementTransform;
    public bool isObjectIsOnSpawnerBox;
    public Transform? startPoint;
    public Transform? endPoint;
    public GameObject? fillerBox;
    public Vector3 startPos;
    public Vector3 endPos;
    public GameObject? tempGameObject;
    public bool isSpawnedAllItems;
    public bool isFaded;
}
