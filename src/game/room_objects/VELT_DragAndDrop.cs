/*
 * Carries one object, cubeTransform, from press to release. Press finds it by ray and tag and sets
 * isDragging; while that is set, each physics step casts the pointer ray again and records what a
 * release would do: isOnObjPosition marks a target such as the trash box, isPlacedObject and
 * freeCell a grid cell. Release reads those marks, acts on them for the current stage and lets go.
 * A dropped item's cells enter the shared occupiedGridPositions only when the delayed OnDrop runs,
 * and the next press on it takes them out again.
 */
namespace Game;

/// <summary>
/// The pointer controller of a makeover scene: turns each press, drag and release on a room object into the
/// current stage's action. Press and release run every frame; hover and placement run every physics step.
/// </summary>
public sealed partial class VELT_DragAndDrop : Component
{
    public GameManager? gM;
    public CameraSystem? cameraSystem;
    public bool isDragging;
    /// <summary>
    /// True while a release would have a cell to land on: the cell just found free, or, over a
    /// taken one, the last free cell of the drag.
    /// </summary>
    public bool isPlacedObject;

    /// <summary>The last free cell the held item found in this drag, where a release over a taken cell puts it.</summary>
    private Vector3? freeCell;
    public Transform? cubeTransform;
    /// <summary>
    /// The dropped item that OnDrop still has to register. It is kept apart from cubeTransform
    /// because Release clears that one before the delayed OnDrop runs.
    /// </summary>
    public Transform? cubeTransformTemp;
    public Camera? MainCamera;
    public Camera? camera2;
    public Transform? objPosition;
    public int movementPlane;
    public int avoidLayerMask;
    public int placementLayerMask;
    /// <summary>
    /// Set by a physics step that hovers an action target and consumed by Release, which then runs
    /// ReleaseOnTarget instead of a drop.
    /// </summary>
    public bool isOnObjPosition;
    public VELT_ObjectsManager? tempObjectsManager;
    public Transform? tempPlaceObjectTransform;
    /// <summary>
    /// True once the held item has a place to return to: it was placed before this drag, or the
    /// drag has found a free cell. Drop then uses item.placedPosition instead of sending it back to
    /// the box.
    /// </summary>
    public bool isAlreadyPlacedObject;
    public Vector3 tempDragedObjPosition;
    public float dragableMoveSpeed = 2f;
    public float dis;
    public float disHitpoint;
    public float distanceFromObj = 0.9f;
    public float DistanceFromHitPoint = 1f;
    /// <summary>
    /// After ReorderPlacementColliders the first entry is the current surface; the line, grid and
    /// attach steps read index 0 only.
    /// </summary>
    public List<Collider> levelPlacementColliders = new();
    /// <summary>
    /// Scratch list of Stack, empty between calls.
    /// </summary>
    public List<Collider> stackableColliders = new();
    public List<Transform> levelObjects = new();
    public Vector3 offsetForPlacementCollider;
    public Vector3 offsetForMovementCollider;
    /// <summary>
    /// Raises the origin of the hover and obstacle rays; the placement ray starts from the unraised
    /// pointer ray.
    /// </summary>
    public float Mvalue;
    public float gridSize = 1f;
    public PremiumBox? _premiumbox;
    private static readonly EngineLocal<Dictionary<GameObject, HashSet<Vector3>>> occupied = new();

    /// <summary>The grid cells each placed item covers; the map outlives scenes, one per engine.</summary>
    public static Dictionary<GameObject, HashSet<Vector3>> occupiedGridPositions => occupied.Value ??= new();
    public bool isTop;
    public bool isBottom;
    public int numLines;
    public Collider? placedCollider;
    /// <summary>
    /// While true, the item may not snap to a cell. Press sets it when the item is picked up inside
    /// an obstacle, and a finished release clears it.
    /// </summary>
    public bool isRight;

    /// <summary>Layers with a fixed meaning in the makeover rooms.</summary>
    public const int FloorLayer = 8, HeldItemLayer = 9, TrashBoxLayer = 10, OldItemLayer = 11, EditButtonLayer = 12,
        DeliveryBoxLayer = 13, PlacedItemLayer = 16, StackBaseLayer = 17, EditTargetLayer = 19;

    /// <summary>How far a picked-up new item is lifted off its place.</summary>
    private const float PickUpLift = 0.4f;

    /// <summary>Height of carried trash over the floor.</summary>
    private const float TrashCarryHeight = 0.6f;

    // The press must arm the drag pan before the camera rig's own frame step reads it.
    public override int ExecutionOrder => -100;

    private static GameState Stage => GameManager.instance == null ? GameState.TrashWork : GameManager.instance.CurrentState;

    /// <summary>
    /// Targets are passed to SetObjectPosition as transforms, so this empty object stands at the
    /// chosen cell. Drop and PlacementStep use it without a null check and need it created first.
    /// </summary>
    protected override void OnStarted() => tempPlaceObjectTransform = new GameObject("TempPlacedObjTransform").Transform;

    protected override void OnFrame()
    {
        if (GameManager.instance.Live() is not { } gm || gm.isGamePause)
        {
            return;
        }
        // Press goes before release, so a tap whose two events fall in one frame is still picked
        // up before it is let go.
        if (Input.PointerDown)
        {
            Press(gm);
        }
        if (Input.PointerUp)
        {
            Release(gm);
        }
    }

    private static void ClickSound()
    {
        if (VELT_SoundManager.instance.Live() is { } sound)
        {
            sound.PlayButtonClickSound(2);
        }
    }

    /// <summary>
    /// These three look up the manager on the object, its parent or its grandparent. A missing
    /// level gives null, so callers need only one check.
    /// </summary>
    private static VELT_ObjectsManager? ComponentOf(Transform? t) => t == null ? null : t.GetComponent<VELT_ObjectsManager>();

    private static VELT_ObjectsManager? ParentComponentOf(Transform? t) => t == null ? null : ComponentOf(t.Parent);

    private static VELT_ObjectsManager? GrandparentComponentOf(Transform? t) => t == null || t.Parent == null ? null : ComponentOf(t.Parent.Parent);

    private void Press(GameManager gm)
    {
        if (MainCamera != null && Physics.Raycast(MainCamera.ScreenPointToRay(Input.PointerPosition), out var hit))
        {
            var boop = gm.particles.clickBoopParticles.Length > 0 ? gm.particles.clickBoopParticles[0] : null;
            if (boop != null)
            {
                boop.Play();
            }
            var touched = hit.Collider;
            // Both tags share this path: GiftBox switches the offer canvas on, closeBox switches
            // it off.
            if (touched.CompareTag("GiftBox") || touched.CompareTag("closeBox"))
            {
                ClickSound();
                var box = touched.GetComponentInParent<PremiumBox>();
                if (box != null && box._canvas != null)
                {
                    box._canvas.SetActive(touched.CompareTag("GiftBox"));
                }
            }
            else if (touched.CompareTag("giftVideo"))
            {
                OfferGiftVideo(gm, touched.GetComponentInParent<PremiumBox>());
            }
            else if (touched.CompareTag("Dragable"))
            {
                PickUp(touched.Transform);
            }
            else if (touched.CompareTag("Door") || touched.CompareTag("Drawer"))
            {
                // A door or drawer press neither drags nor pans the view. The drawer hand may point at a cupboard's
                // door, so opening either shows the player has found them.
                ClickSound();
                if (Prefs.GetInt(MakeoverKeys.DrawerHand) == 0)
                {
                    Prefs.SetInt(MakeoverKeys.DrawerHand, 1);
                    if (gm.doorhand != null)
                    {
                        gm.doorhand.SetActive(false);
                    }
                }
                var part = touched.GetComponent<VELT_Rotation>();
                if (part != null)
                {
                    part.ToggleRotateble();
                }
                return;
            }
        }
        // PickUp has set isDragging by now, so a press on a draggable leaves the view still, while
        // one on empty space or plain scenery pans it.
        if (cameraSystem != null && !cameraSystem.useEdgeScrolling && !isDragging)
        {
            cameraSystem.IsUseDragPan = true;
        }
        var sound = VELT_SoundManager.instance;
        // The length check makes sure index 33 exists before a sound is picked from there upwards.
        if (gm.CurrentState == GameState.TrashWork && cubeTransform != null && cubeTransform.GameObject.Layer == HeldItemLayer
            && sound != null && sound.popUpSounds.Length > 33 && UIManager.instance != null)
        {
            UIManager.instance.PlayPopUpSound(GameRandom.Range(33, sound.popUpSounds.Length));
        }
        if (gm.CurrentState != GameState.StartPlacemest || cubeTransform == null)
        {
            return;
        }
        // Occupancy tests look at the cells of every registered object, the held one included.
        // Left in the map, the item's old cells would read as taken during its own drag.
        ClearOldOccupiedGridPositions(cubeTransform.GameObject);
        var parent = ParentComponentOf(cubeTransform);
        // A part of the spawner box is pressed to open the box, not to be carried, so it is
        // neither lifted nor tested for obstacles.
        if (parent != null && parent.isSpawnerBox)
        {
            return;
        }
        cubeTransform.Position += new Vector3(0, PickUpLift, 0);
        // Picked up inside an obstacle, a new item counts as touching it until it is seen leaving. Set blindly, the
        // flag would never clear for an item that touches nothing, and a placed item could never be moved again.
        isRight = OverlapsObstacle(cubeTransform);
    }

    /// <summary>
    /// Tests the world-aligned box around the held object's collider. Its own collider, those of
    /// its children and disabled ones are skipped, or every item on an avoided layer would overlap
    /// itself.
    /// </summary>
    private bool OverlapsObstacle(Transform held)
    {
        var own = held.GetComponent<Collider>();
        if (own == null)
        {
            return false;
        }
        var b = own.Bounds;
        foreach (var c in Physics.OverlapBox(b.Center, b.Extents, Quaternion.Identity, avoidLayerMask))
        {
            if (c.IsActiveAndEnabled && c.Transform != held && !c.Transform.IsChildOf(held))
            {
                return true;
            }
        }
        return false;
    }

    private void PickUp(Transform touched)
    {
        isDragging = true;
        cubeTransform = touched;
        // A free cell belongs to one drag; kept over, it could send this object to the place found
        // for the last one.
        freeCell = null;
        var line = touched.GetComponent<LineRenderer>();
        if (line != null)
        {
            line.Enabled = false;
        }
        var item = ComponentOf(touched);
        // Only an unplaced item changes layer here. A placed one keeps its layer until
        // PlacementStep moves it to the held layer.
        if (item != null && item.isItem && !item.isPlaced)
        {
            touched.GameObject.Layer = HeldItemLayer;
        }
        if (Stage == GameState.TrashWork && line != null)
        {
            line.Enabled = true;
        }
    }

    private void OfferGiftVideo(GameManager gm, PremiumBox? box)
    {
        // GiftReward and GiftBox read this field later, so it must be set before either path below
        // starts the reward.
        _premiumbox = box;
        if (gm.isDebuggingMode)
        {
            GiftReward();
            return;
        }
        if (MaxAdManager.Instance != null)
        {
            // Subscribed before the ad is shown, so its completion finds the handler in place;
            // GiftBox unsubscribes it.
            MaxAdManager.RewardedAdDoneEvent += GiftReward;
            MaxAdManager.Instance.ShowRewardedAd();
        }
    }

    /// <summary>
    /// Runs on each pointer release, also when nothing is held, so each path copes with a null
    /// cubeTransform. A hovered target takes priority over a drop.
    /// </summary>
    private void Release(GameManager gm)
    {
        isDragging = false;
        if (camera2 != null)
        {
            camera2.GameObject.SetActive(false);
        }
        if (cameraSystem != null)
        {
            cameraSystem.IsUseDragPan = false;
        }
        if (isOnObjPosition)
        {
            isOnObjPosition = false;
            ReleaseOnTarget(gm);
        }
        else if (gm.CurrentState == GameState.StartPlacemest)
        {
            // On false either nothing was held or Stack has already let go of cubeTransform, so
            // the clearing below is skipped.
            if (cubeTransform == null || !Drop(gm, cubeTransform))
            {
                return;
            }
        }
        else if (gm.CurrentState == GameState.TrashWork)
        {
            var trash = ComponentOf(cubeTransform);
            if (trash != null)
            {
                // Released away from the trash box, the object gets no target; the branch for a
                // release over the box passes objPosition instead.
                gm.SetObjectPosition(cubeTransform!, trash.objPlacedPosition, null, Vector3.Zero, GameState.TrashWork);
            }
        }
        var held = ComponentOf(cubeTransform);
        if (held != null)
        {
            held.isCurrentDragableItem = false;
        }
        isRight = false;
        cubeTransform = null;
        tempObjectsManager = null;
    }

    /// <summary>
    /// Picks the action by stage. The manager sits at a different height in each: on trash itself,
    /// on the parent for boxes, on the grandparent for old items and edit buttons. Moving a
    /// collider in a prefab's hierarchy therefore makes the lookup return null and the release do
    /// nothing.
    /// </summary>
    private void ReleaseOnTarget(GameManager gm)
    {
        var held = cubeTransform;
        switch (gm.CurrentState)
        {
            case GameState.TrashWork:
                tempObjectsManager = ComponentOf(held);
                if (tempObjectsManager != null)
                {
                    gm.SetObjectPosition(held!, tempObjectsManager.objPlacedPosition, objPosition, Vector3.Zero, GameState.TrashWork);
                }
                break;
            case GameState.RemoveItems:
                ClickSound();
                var oldItem = GrandparentComponentOf(held);
                if (oldItem != null)
                {
                    tempObjectsManager = oldItem;
                    // The pressed collider's parent is what is moved and hidden; the grandparent,
                    // which holds the manager, stays active.
                    var vanishing = held!.Parent!;
                    gm.SetObjectPosition(vanishing, oldItem.removeProbTransform, null, oldItem.removeProbDirection, GameState.RemoveItems);
                    vanishing.GameObject.SetActive(false);
                    PlayPopUpSound(GameRandom.Range(1, 7));
                    if (gm.isMainInterior && oldItem.itemData != null)
                    {
                        // The removal is remembered by item name, so objects sharing the same
                        // ItemData share this flag too.
                        Prefs.SetInt(VELT_Pref.Key(VELT_Pref.isRemovedItem, oldItem.itemData.itemName), 1);
                    }
                }
                break;
            case GameState.EditItems:
                ClickSound();
                var editable = GrandparentComponentOf(held);
                // A hover over EditTargetLayer also counts as a target, but only a press that
                // began on the button itself opens the bar.
                if (editable != null && held!.GameObject.Layer == EditButtonLayer)
                {
                    var ui = UIManager.instance;
                    if (ui != null)
                    {
                        ui.PlayButtonClickSound(3);
                    }
                    // From here on ReleaseOnTarget has no case for the stage, so further releases
                    // cannot open the bar a second time.
                    gm.CurrentState = GameState.isEditing;
                    tempObjectsManager = editable;
                    editable.OpenEditablebar();
                    if (gm.isMainInterior && ui != null && ui.playButtons != null)
                    {
                        ui.playButtons.SetActive(false);
                    }
                }
                break;
            case GameState.BoxOpenning:
                ClickSound();
                var box = ParentComponentOf(held);
                if (box != null)
                {
                    box.OpneFoldable();
                }
                break;
            case GameState.StartPlacemest:
                var spawner = ParentComponentOf(held);
                if (spawner != null && spawner.isSpawnerBox)
                {
                    spawner.OpneFoldable();
                }
                break;
        }
    }

    private static void PlayPopUpSound(int index)
    {
        if (UIManager.instance != null)
        {
            UIManager.instance.PlayPopUpSound(index);
        }
    }

    /// <summary>
    /// The root is left out because its layer holds the item's own state (held, placed or stack
    /// base), which hover and release test. Drop sets the parts back to layer 0.
    /// </summary>
    private static void SetRenderedLayer(Transform root, int layer)
    {
        foreach (var part in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (part.Transform != root)
            {
                part.GameObject.Layer = layer;
            }
        }
    }

    /// <summary>The release of a new item away from the box; false when it was stacked (nothing more to clear).</summary>
    private bool Drop(GameManager gm, Transform held)
    {
        PlayPopUpSound(GameRandom.Range(20, 33));
        SetRenderedLayer(held, 0);
        tempObjectsManager = ComponentOf(held);
        var item = tempObjectsManager;
        if (item == null)
        {
            return true;
        }
        // placedCollider is what the last hover or obstacle ray recorded. It serves as a base only
        // if it has a stack point and both are stack types; the last test keeps an item from
        // stacking on itself.
        var stackBase = placedCollider == null ? null : ComponentOf(placedCollider.Transform);
        if (stackBase != null && stackBase.isStackType && stackBase.StackColliderObject != null && item.isStackType && !item.isPlaced
            && placedCollider!.Transform != held)
        {
            Stack(gm, held, item, stackBase);
            return false;
        }
        SetPlacedLayer(held, item);
        var box = ParentComponentOf(item.objPlacedPosition);
        // Four outcomes follow. A new item with a cell leaves its box for good. One that never
        // found a cell goes back to the box. One that has a place but ended the drag off a free
        // cell returns to placedPosition. One still marked as placed settles on the cell of its
        // last step.
        if (isPlacedObject && box != null && box.isObjectIsOnSpawnerBox)
        {
            isPlacedObject = false;
            box.isObjectIsOnSpawnerBox = false;
            item.isPlaced = true;
            item.isObjectIsOnSpawnerBox = false;
            // placedPosition is the cell PlacementStep chose; the item's own position may still be
            // gliding towards it.
            tempPlaceObjectTransform!.Position = item.placedPosition;
            isAlreadyPlacedObject = false;
            gm.SetObjectPosition(held, item.objPlacedPosition, tempPlaceObjectTransform, Vector3.Zero, GameState.StartPlacemest);
            AttachToSurface(held, item);
            // OnDrop reads the item's position when it runs, so the delay gives the move time to
            // finish before the cells are registered.
            cubeTransformTemp = held;
            Invoke(OnDrop, 0.2f);
        }
        else if (!item.isPlaced && !isAlreadyPlacedObject)
        {
            isAlreadyPlacedObject = false;
            isPlacedObject = false;
            if (box != null)
            {
                // Marks the box as taken again, so PlacementStep no longer treats it as a release
                // target.
                box.isObjectIsOnSpawnerBox = true;
            }
            gm.SetObjectPosition(held, item.objPlacedPosition, null, Vector3.Zero, GameState.StartPlacemest);
            // Back on the box, the item waits there again: the hint, the hand and the next drag look for it there.
            item.FadeOutObjects(held);
            return true;
        }
        else if (!item.isPlaced && isAlreadyPlacedObject)
        {
            isAlreadyPlacedObject = false;
            item.isPlaced = true;
            tempPlaceObjectTransform!.Position = item.placedPosition;
            gm.SetObjectPosition(held, held, tempPlaceObjectTransform, Vector3.Zero, GameState.StartPlacemest);
            AttachToSurface(held, item);
            cubeTransformTemp = held;
            Invoke(OnDrop, 0.3f);
        }
        else if (isAlreadyPlacedObject)
        {
            isAlreadyPlacedObject = false;
            item.isPlaced = true;
            tempPlaceObjectTransform!.Position = item.placedPosition;
            if (item.isItem)
            {
                held.GameObject.Layer = PlacedItemLayer;
            }
            gm.SetObjectPosition(held, tempPlaceObjectTransform, tempPlaceObjectTransform, Vector3.Zero, GameState.StartPlacemest);
            cubeTransformTemp = held;
            Invoke(OnDrop, 0.2f);
        }
        tempObjectsManager = item;
        item.isObjectIsOnSpawnerBox = false;
        item.FadeOutObjects(held);
        return true;
    }

    private static void SetPlacedLayer(Transform held, VELT_ObjectsManager item)
    {
        if (item.isItem && !item.isStackType)
        {
            held.GameObject.Layer = PlacedItemLayer;
        }
        else if (item.isStackType)
        {
            held.GameObject.Layer = StackBaseLayer;
        }
    }

    private void Stack(GameManager gm, Transform held, VELT_ObjectsManager item, VELT_ObjectsManager stackBase)
    {
        // The stack point must be read before the next statement replaces it. With B stacked on A,
        // B goes to A's point and A takes over B's; C then lands on B's point while A is still the
        // base. An item without a point of its own ends the stack.
        gm.SetObjectPosition(held, item.objPlacedPosition, stackBase.StackColliderObject!.Transform, Vector3.Zero, GameState.StartPlacemest);
        // The next item stacks on top of this one.
        stackBase.StackColliderObject = item.StackColliderObject;
        var box = held.GetComponent<BoxCollider>();
        if (box != null)
        {
            box.Enabled = false;
        }
        // With its colliders off, the stacked item can no longer be hit by the pointer ray, so
        // later hovers and presses reach the base below it.
        stackableColliders.AddRange(held.GameObject.GetComponents<Collider>());
        foreach (var c in stackableColliders)
        {
            c.Enabled = false;
        }
        stackableColliders.Clear();
        SetRenderedLayer(held, 0);
        item.FadeOutObjects(held);
        item.isObjectIsOnSpawnerBox = false;
        var deliveryBox = ParentComponentOf(item.objPlacedPosition);
        if (deliveryBox != null)
        {
            deliveryBox.isObjectIsOnSpawnerBox = false;
        }
        item.Enabled = false;
        var body = held.GetComponent<Rigidbody>();
        if (body != null)
        {
            GameObject.Destroy(body);
        }
        // As a child, the stacked item follows its base when that is dragged. This needs
        // placedCollider, so the field is cleared only afterwards.
        held.SetParent(placedCollider!.Transform);
        placedCollider = null;
        tempObjectsManager = null;
        cubeTransform = null;
    }

    /// <summary>
    /// On a surface marked as inside, such as a drawer, the item becomes its child and moves with
    /// it. The flag on the item tells the next drag to detach it first.
    /// </summary>
    private void AttachToSurface(Transform held, VELT_ObjectsManager item)
    {
        var surface = levelPlacementColliders.Count > 0 ? levelPlacementColliders[0] : null;
        var plane = surface == null ? null : surface.GetComponent<VELT_PlacementPlane>();
        if (plane != null && plane.isInsidePlacementCollider)
        {
            held.SetParent(surface!.Transform);
            item.isInsidePlacementCollider = true;
        }
    }

    /// <summary>
    /// Decides anew what lies under the pointer; which layers count depends on the stage. When the
    /// ray misses, the method returns before touching the marks, so those of the previous step
    /// still hold.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (!isDragging)
        {
            return;
        }
        if (camera2 != null)
        {
            camera2.GameObject.SetActive(true);
        }
        if (MainCamera == null || cubeTransform == null)
        {
            return;
        }
        var pointerRay = MainCamera.ScreenPointToRay(Input.PointerPosition);
        var raised = new Ray(pointerRay.Origin + new Vector3(0, Mvalue, 0), pointerRay.Direction);
        if (!Physics.Raycast(raised, out var hit, float.PositiveInfinity, movementPlane))
        {
            return;
        }
        var stage = Stage;
        var layer = hit.Collider.GameObject.Layer;
        if (layer == FloorLayer && stage == GameState.TrashWork)
        {
            // Back over the floor the trash box is no longer the target, so a release here counts
            // as a miss.
            objPosition = null;
            isOnObjPosition = false;
            cubeTransform.Position = hit.Point + new Vector3(0, TrashCarryHeight, 0);
        }
        else if (layer == TrashBoxLayer && stage == GameState.TrashWork)
        {
            var trashBox = ComponentOf(hit.Transform);
            if (trashBox != null && trashBox.objPlacedPosition != null)
            {
                objPosition = trashBox.objPlacedPosition;
                cubeTransform.Position = objPosition.Position;
                isOnObjPosition = true;
            }
        }
        else if (layer == OldItemLayer && stage == GameState.RemoveItems)
        {
            var oldItem = GrandparentComponentOf(hit.Transform);
            if (oldItem != null)
            {
                tempObjectsManager = oldItem;
                objPosition = oldItem.removeProbTransform;
                isOnObjPosition = true;
            }
        }
        else if (layer == EditButtonLayer || (layer == EditTargetLayer && stage == GameState.EditItems))
        {
            // The button layer matches in any stage and is tested before placement, so an item
            // dragged across an edit button pauses where it is.
            var editable = GrandparentComponentOf(hit.Transform);
            if (editable != null)
            {
                tempObjectsManager = editable;
                isOnObjPosition = true;
            }
        }
        else if (layer == DeliveryBoxLayer && stage == GameState.BoxOpenning)
        {
            var box = ParentComponentOf(hit.Transform);
            if (box != null)
            {
                tempObjectsManager = box;
                objPosition = box.removeProbTransform;
                isOnObjPosition = true;
            }
        }
        else if (stage == GameState.StartPlacemest)
        {
            PlacementStep(hit, raised, pointerRay);
        }
    }

    /// <summary>
    /// Uses three rays: the raised hover ray finds boxes and stack bases, a second raised ray finds
    /// obstacles, and the plain pointer ray finds the point on a surface. Boxes and stacks are
    /// handled first and end the step; only then is a grid cell sought.
    /// </summary>
    private void PlacementStep(RaycastHit hover, Ray raised, Ray pointerRay)
    {
        var held = cubeTransform!;
        var item = ComponentOf(held);
        SetRenderedLayer(held, held.GameObject.Layer);
        if (item != null)
        {
            item.isCurrentDragableItem = true;
            if (item.isItem && !item.isStackType && held.GameObject.Layer == PlacedItemLayer)
            {
                held.GameObject.Layer = HeldItemLayer;
            }
        }
        if (Physics.Raycast(raised, out var obstacle, float.PositiveInfinity, avoidLayerMask) && !isRight)
        {
            placedCollider = obstacle.Collider;
        }
        // A parentless item loses isPlaced at each step and regains it below only on a free cell.
        // At release isPlaced thus tells whether the last step ended on a free cell, and
        // isAlreadyPlacedObject whether there is a place to go back to.
        if (held.Parent == null && item != null && item.isPlaced)
        {
            item.isPlaced = false;
            isAlreadyPlacedObject = true;
        }
        objPosition = null;
        isOnObjPosition = false;

        var hoverLayer = hover.Collider.GameObject.Layer;
        var hovered = ComponentOf(hover.Transform);
        var box = ParentComponentOf(hover.Transform);
        // Only an empty box is a target; over one that still holds its item the step goes on to
        // look for a surface.
        if (hoverLayer == DeliveryBoxLayer && box != null && !box.isObjectIsOnSpawnerBox)
        {
            tempObjectsManager = box;
            objPosition = box.removeProbTransform;
            isOnObjPosition = true;
            return;
        }
        // The held item is on the stack layer too: over itself it is no base, or it would hop onto its own stack point.
        if (hoverLayer == StackBaseLayer && hovered != null && hovered.isPlaced && hovered.isStackType && item != null && item.isStackType
            && hover.Transform != held && !hover.Transform.IsChildOf(held))
        {
            placedCollider = hover.Collider;
            if (hovered.StackColliderObject != null)
            {
                // Shows the item on the stack point while it hovers; it joins the stack only when
                // Drop calls Stack.
                held.Position = hovered.StackColliderObject.Transform.Position;
            }
            item.FadeOutObjects(held);
            return;
        }

        if (levelPlacementColliders.Count == 0)
        {
            return;
        }
        // Must run before the line and grid lookups below, which take the first collider as the
        // surface. The order can change at each step as the item moves.
        ReorderPlacementColliders();
        if (!Physics.Raycast(pointerRay, out var place, float.PositiveInfinity, placementLayerMask))
        {
            return;
        }
        // Leaving the surface's hierarchy lets the next step see a parentless item and clear its
        // isPlaced.
        if (item != null && item.isInsidePlacementCollider)
        {
            held.SetParent(null);
        }
        var heldBox = ParentComponentOf(held);
        // A part of the spawner box cannot be dragged, so the drag ends here and the box stays
        // where it is.
        if (heldBox != null && heldBox.isSpawnerBox)
        {
            isDragging = false;
            cubeTransform = null;
            return;
        }
        tempDragedObjPosition = GetPositionOnLineBasedOnTransform(levelPlacementColliders[0], place.Point);
        dis = Vector3.Distance(tempDragedObjPosition, held.Position);
        disHitpoint = Vector3.Distance(tempDragedObjPosition, place.Point);
        if (disHitpoint <= DistanceFromHitPoint && dis <= distanceFromObj && !isRight)
        {
            // With gridSize 1, a surface from 0 to 4 and no offset, x = 2.6 gives cell 3, and x =
            // 9 is clamped to 4.
            var cell = GetClosestGridPosition(place.Point + offsetForPlacementCollider);
            SmoothSetPosition(held, cell);
            if (item != null && item.isPlaced)
            {
                isAlreadyPlacedObject = true;
            }
            // The cell itself counts too: while the item still glides towards a taken cell its own spot may read free.
            if (IsGridPositionOccupied(held.Position) || IsGridPositionOccupied(cell))
            {
                // A taken cell is no place: the release keeps to the last free cell of this drag, or, with none,
                // sends a new item back to the box, so nothing lands inside another thing.
                isPlacedObject = freeCell != null;
                if (freeCell is { } free)
                {
                    // The release reads this place, so the item lands on the earlier free cell
                    // although it is shown over the taken one.
                    tempPlaceObjectTransform!.Position = free;
                }
                if (item != null)
                {
                    if (freeCell is { } last)
                    {
                        item.placedPosition = last;
                        item.FadeOutObjects(held);
                    }
                    else
                    {
                        // No cell was free in this drag. An item placed before still has its old
                        // placedPosition and returns there on release.
                        item.FadeInObjects(held);
                    }
                }
                return;
            }
            isPlacedObject = true;
            // Remembered only after both occupancy tests passed, so the fallback is a cell that
            // was free when the item was over it.
            freeCell = cell;
            if (item != null)
            {
                item.FadeOutObjects(held);
                item.placedPosition = cell;
            }
            tempPlaceObjectTransform!.Position = cell;
            // A second pull in the same step, so an item over a free cell closes in faster. At
            // speed 2 and a step of 0.02 s, one pull covers about 4% of the way and both together
            // nearly 8%.
            SmoothSetPosition(held, cell);
            if (item != null)
            {
                item.placedPosition = cell;
                item.isPlaced = true;
            }
            isAlreadyPlacedObject = true;
        }
        else
        {
            // Out of snapping range the item just follows the pointer. freeCell and placedPosition
            // are kept, so a release here still lands on a cell found earlier in the drag.
            isPlacedObject = false;
            if (item != null)
            {
                item.FadeInObjects(held);
            }
            SmoothSetPosition(held, place.Point + offsetForMovementCollider);
        }
    }

    /// <summary>The gift box's reward once its video is done: open it, and reveal the item 2.5 s later.</summary>
    public void GiftReward()
    {
        // Called by the ad event, or directly when debugging. It opens the box at once and leaves
        // the reveal to GiftBox.
        if (VELT_SoundManager.instance.Live() is { } sound)
        {
            sound.GiftSound();
        }
        if (_premiumbox != null)
        {
            if (_premiumbox._canvas != null)
            {
                _premiumbox._canvas.SetActive(false);
            }
            if (_premiumbox.BoxAnim != null)
            {
                _premiumbox.BoxAnim.Play("Box2_Open");
            }
            var lid = _premiumbox.GetComponent<BoxCollider>();
            if (lid != null)
            {
                // With this collider off, the opened box no longer catches presses through it.
                lid.Enabled = false;
            }
        }
        // Scheduled even without a box, because GiftBox also removes the ad handler and sends the
        // toast.
        Invoke(GiftBox, 2.5f);
    }

    public void GiftBox()
    {
        if (_premiumbox != null)
        {
            if (_premiumbox.particle != null)
            {
                _premiumbox.particle.Play();
            }
            if (_premiumbox.SpawnObject != null)
            {
                _premiumbox.SpawnObject.SetActive(true);
            }
            if (_premiumbox.BoxAnim != null)
            {
                _premiumbox.BoxAnim.GameObject.SetActive(false);
            }
        }
        // Without this, the next rewarded video would run GiftReward once more for each earlier
        // gift. Removing a handler that was not added, as when debugging, does nothing.
        MaxAdManager.RewardedAdDoneEvent -= GiftReward;
        VELT_ToastManager.Send(ToastMessages.NewItemUnlocked);
    }
}
