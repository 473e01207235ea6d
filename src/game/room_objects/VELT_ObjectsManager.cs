/*
 * Drives a room object in whichever role its flags give it: delivery box, editable item or item
 * being dragged. Activation starts the box's slide, and OnStarted takes the drag component from
 * GameManager, which spawning and obstacle reports later depend on. Taps on the box go through
 * OpneFoldable, which opens the flaps, then clones the items into the room's list and presents the
 * first. For an editable item, OpenEditablebar fills the shared UI bar, makes this object the
 * GameManager's current one and moves the camera in, while Closebar hands camera control back.
 * Progress is kept in Prefs under the item's name.
 */
using System.Collections;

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
    /// <summary>
    /// Number of flaps already opened, and so the index of the next one in boxFoldable; once it
    /// equals the array's length, taps deliver items instead.
    /// </summary>
    public int x;
    public List<Template> levelPlacementPrefabs = new();
    public int totalPlacementItemCount;
    public Transform? spawnBoxPlacementTransform;
    /// <summary>
    /// On the box, blocks presenting another item while true, so it has to be cleared before the
    /// next item can appear. SetPlacementItemPosition also sets it on the item it presents.
    /// </summary>
    public bool isObjectIsOnSpawnerBox;
    public Transform? startPoint;
    public Transform? endPoint;
    public GameObject? fillerBox;
    public Vector3 startPos;
    public Vector3 endPos;
    public GameObject? tempGameObject;
    /// <summary>
    /// Latch that keeps repeated taps from cloning the whole set of items again.
    /// </summary>
    public bool isSpawnedAllItems;
    /// <summary>
    /// Remembers the last fade applied, so that fading can be requested repeatedly without walking
    /// the hierarchy. There is one flag per component, not per parent passed in.
    /// </summary>
    public bool isFaded;

    /// <summary>Alpha of a held item's parts while it stands on no valid place.</summary>
    private const float GhostAlpha = 0.3f;

    /// <summary>Where spawned items wait until the box presents them: far out of sight.</summary>
    private static readonly Vector3 OutOfSight = new(1000, 1000, 1000);

    protected override void OnActivated()
    {
        if (isSpawnerBox && spawnBoxTransform != null)
        {
            // The handle is stored because MoveTo clears it at the end of the slide; a non-null
            // tempCoroutine therefore means the slide is still pending or running.
            tempCoroutine = StartRoutine(MoveTo(spawnBoxTransform, Transform));
        }
        if (isStackType && StackColliderObject != null)
        {
            StackColliderObject.SetActive(false);
        }
    }

    protected override void OnStarted()
    {
        if (GameManager.instance.Live() is not { } gm)
        {
            return;
        }
        vELT_DragAndDrop = gm.vELT_DragAndDrop;
        if (!gm.isMainInterior)
        {
            return;
        }
        if (itemData == null)
        {
            // Every hub object is stored under its item's name; without one its progress cannot be kept.
            Log.Error($"{Name} in the main interior has no item data");
            return;
        }
        // Slot 0 is the item's initial look, so it is recorded as owned from the start.
        // OpenEditablebar hides the buy button of a slot whose stored value is 1.
        Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, itemData.itemName, 0), 1);
    }

    /// <summary>The delivery box's slide to its place: a short pause, then one second of linear travel.</summary>
    public IEnumerator MoveTo(Transform targetPosition, Transform ObjPosition)
    {
        // Both ends are captured before the pause, so the slide follows a fixed line even if the
        // target moves meanwhile.
        startPos = ObjPosition.Position;
        endPos = targetPosition.Position;
        var t = 0f;
        yield return new WaitForSeconds(0.1f);
        while (t < 1f)
        {
            // Position is computed from the fixed start rather than accumulated, so uneven frames
            // cause no drift: at t = 0.25 the box is a quarter of the way along.
            ObjPosition.Position = startPos + (endPos - startPos) * t;
            t += Time.DeltaTime;
            yield return null;
        }
        // The loop ends once t reaches or passes 1 without drawing that step, so the last stretch
        // is closed here by an exact assignment.
        ObjPosition.Position = targetPosition.Position;
        StopRoutine(tempCoroutine);
        tempCoroutine = null;
    }

    public IEnumerator MoveToPosition(Transform objectToMove, Vector3 newPosition, float duration) =>
        GameManager.Glide(objectToMove, newPosition, duration);

    /// <summary>
    /// Fills the bar from editableItemsData and opens it for this item. In the main interior
    /// pictures shift up by one slot and carry prices and buy buttons; elsewhere picture i goes
    /// straight to slot i and nothing is priced.
    /// </summary>
    public void OpenEditablebar()
    {
        var gm = GameManager.instance;
        var ui = UIManager.instance;
        if (gm == null || ui == null)
        {
            return;
        }
        var pictures = editableItemsData.objectDisplayImages;
        var n = pictures.Length;
        if (gm.isMainInterior)
        {
            // Slot 0 shows the look the item had before editing; the variants' pictures start at slot 1.
            for (var i = 0; i < n; i++)
            {
                // With three pictures, indices 0 to 2 land in slots 1 to 3. Prices are indexed by
                // slot, not by picture, hence i + 1 on both sides below.
                ShowPicture(ui.editableDisplayImages, i + 1, pictures[i]);
                var price = ElementOrDefault(ui.itemPriceText, i + 1);
                if (price != null && i + 1 < editableItemsData.objectPrices.Length)
                {
                    price.Text = UIManager.Decimal(editableItemsData.objectPrices[i + 1]);
                }
            }
            var name = itemData == null ? "" : itemData.itemName;
            // Runs to n inclusive because there is one more slot than pictures: three pictures
            // give buttons 0 to 3, with 0 for the initial look.
            for (var k = 0; k <= n; k++)
            {
                var button = ElementOrDefault(ui.buyItemButtons, k);
                if (button != null)
                {
                    // The button shows unless this slot is stored as 1, so owned looks cannot be
                    // bought again from the bar.
                    button.SetActive(Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, name, k)) != 1);
                    // The price on the button itself, beside its gem: the player sees what a tap spends before tapping.
                    if (k < editableItemsData.objectPrices.Length && button.Transform.Find("Caption").Live()?.GameObject.GetComponent<UiText>().Live() is { } caption)
                    {
                        caption.Text = UIManager.Decimal(editableItemsData.objectPrices[k]);
                    }
                }
            }
        }
        else
        {
            for (var i = 0; i < n; i++)
            {
                ShowPicture(ui.editableDisplayImages, i, pictures[i]);
            }
        }
        ui.editableBar.Show(true);
        ui.completeEditingButton.Show(false);
        gm.vELT_ObjectsManager = this;
        // Remembers the index of the first active variant as the look in use when the bar opened.
        // FindIndex gives -1 when none is active, which Max turns into 0.
        gm.lookBeforeBar = Math.Max(0, Array.FindIndex(editableItemsData.objects, v => v != null && v.ActiveSelf));
        if (gm.rooms != null)
        {
            foreach (var other in gm.rooms.level_EditableItems)
            {
                if (other != null && other != this)
                {
                    // Hides the edit buttons of the room's other items, so that another item
                    // cannot be opened from its button while this one is being edited.
                    EditButtonOf(other).Show(false);
                }
            }
        }
        if (gm.isMainInterior && gm.smoothcamera != null)
        {
            // The finger pan is switched off before the glide starts, otherwise both would move
            // the same carrier.
            SetTouchCameraControl(gm.smoothcamera, false);
            gm.StartRoutine(gm.ChangeFOV(45, 2));
            if (camera1Transform != null)
            {
                StartRoutine(MoveToPosition(gm.smoothcamera.Transform, camera1Transform.Position, 1));
            }
        }
    }

    /// <summary>Switches the finger pan of the camera carrier, which must rest while an item is being edited.</summary>
    public static void SetTouchCameraControl(SmoothCameraSwitch carrier, bool on)
    {
        var control = carrier.GetComponent<TouchCameraControl>();
        if (control != null)
        {
            control.Enabled = on;
        }
    }

    /// <summary>Sets the carrier's view camera to a field of view at once.</summary>
    private static void SetFieldOfView(SmoothCameraSwitch carrier, float fieldOfView)
    {
        var view = carrier.GetComponentInChildren<Camera>();
        if (view != null)
        {
            view.FieldOfView = fieldOfView;
        }
    }

    /// <summary>The edit button of an item in the room: the parent of its button picture.</summary>
    public static GameObject? EditButtonOf(VELT_ObjectsManager item)
    {
        // Returns null when the item has no button picture or the picture has no parent, so
        // callers must allow for an item without a button.
        var picture = item.editableItemsData.editableButtonImage;
        return picture == null || picture.Transform.Parent == null ? null : picture.Transform.Parent.GameObject;
    }

    private static void ShowPicture(UiImage?[] slots, int index, GameObject? picture)
    {
        var slot = ElementOrDefault(slots, index);
        if (slot != null)
        {
            slot.Preview = picture;
        }
    }

    /// <summary>
    /// Lets the picture, price and button arrays differ in length: an index outside the array gives
    /// null, which callers treat as an empty slot.
    /// </summary>
    private static T? ElementOrDefault<T>(T?[] items, int index) where T : class =>
        index >= 0 && index < items.Length ? items[index] : null;

    /// <summary>
    /// Pays three stars to unlock editing. With enough stars the purchase is stored and StarAction
    /// opens the item after a delay; with two or fewer, the star button is shown and the edit
    /// buttons are hidden.
    /// </summary>
    public void StarButtonMethod()
    {
        var ui = UIManager.instance;
        if (VELT_Pref.TotalStars() > 2)
        {
            if (itemData != null)
            {
                Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableBoughtFromStars, itemData.itemName), 1);
            }
            VELT_Pref.RemoveStars(3);
            if (ui != null)
            {
                if (ui.starsCountText != null)
                {
                    // Read after RemoveStars so the counter shows the remaining stars: a player
                    // with 5 sees 2.
                    ui.starsCountText.Text = UIManager.Decimal(VELT_Pref.TotalStars());
                }
                var starEffect = ElementOrDefault(ui.attractionParticles, 2);
                starEffect?.attrctionParticles.Show(true);
            }
            StartRoutine(StarAction());
        }
        else
        {
            if (ui != null)
            {
                ui.starButton.Show(true);
            }
            editableButtons.Show(false);
        }
    }

    /// <summary>
    /// Leaves two seconds of real time for the star effect before the star button goes and the edit
    /// buttons appear. The GameManager's starbtn flag is cleared last, after the item has been
    /// opened.
    /// </summary>
    public IEnumerator StarAction()
    {
        yield return new WaitForSecondsRealtime(2f);
        if (UIManager.instance.Live() is { } ui)
        {
            ui.starButton.Show(false);
        }
        DelayActive();
        if (GameManager.instance.Live() is { } gm)
        {
            gm.starbtn = false;
        }
    }

    /// <summary>
    /// Acts at once; the delay comes from StarAction. It shows the edit buttons, then frames the
    /// item by stopping the finger pan, narrowing the view to 45 and gliding to camera1Transform,
    /// and sends the character to chrTransform if one is set.
    /// </summary>
    public void DelayActive()
    {
        editableButtons.Show(true);
        if (GameManager.instance.Live() is not { } gm || gm.smoothcamera == null)
        {
            return;
        }
        SetTouchCameraControl(gm.smoothcamera, false);
        SetFieldOfView(gm.smoothcamera, 45);
        if (camera1Transform != null)
        {
            StartRoutine(MoveToPosition(gm.smoothcamera.Transform, camera1Transform.Position, 1));
        }
        if (chrTransform != null && gm._chrcontroller != null)
        {
            gm._chrcontroller.MoveToPoint(chrTransform);
            gm._chrcontroller.isChrMoving = true;
        }
    }

    /// <summary>
    /// Undoes the camera changes made for editing, restoring the finger pan and a field of view of
    /// 60, then puts the game in the isEditing state. The carrier's position is left as it is.
    /// </summary>
    public void Closebar()
    {
        if (GameManager.instance.Live() is not { } gm)
        {
            return;
        }
        if (gm.smoothcamera != null)
        {
            SetTouchCameraControl(gm.smoothcamera, true);
            SetFieldOfView(gm.smoothcamera, 60);
        }
        gm.CurrentState = GameState.isEditing;
    }

    /// <summary>One tap on the delivery box: the next flap, or, once all are open, the next new item.</summary>
    public void OpneFoldable()
    {
        if (x < boxFoldable.Length)
        {
            var flap = boxFoldable[x];
            if (flap != null)
            {
                flap.SetBool("open", true);
            }
            // Advances even when the array entry is null, so an empty entry uses up one tap. With
            // four entries, taps one to four go to flaps and the fifth delivers.
            x += 1;
            return;
        }
        if (Prefs.GetInt(MakeoverKeys.TutorialHand) == 0)
        {
            Prefs.SetInt(MakeoverKeys.TutorialHand, 1);
            if (GameManager.instance.Live() is { } gm)
            {
                gm.boxhand.Show(false);
            }
        }
        // Spawning must come first, because presenting takes the head of the list that spawning
        // fills. On later taps the latch makes this call return at once.
        SpawnPlacementItems();
        SetPlacementItemPosition();
    }

    /// <summary>
    /// Clones each prefab once, parks the clones out of sight and queues them in the room's
    /// finalLevelPlacementItems. Only the head of that list is handed to the drag component, so the
    /// waiting items are not yet draggable.
    /// </summary>
    public void SpawnPlacementItems()
    {
        if (isSpawnedAllItems)
        {
            return;
        }
        isSpawnedAllItems = true;
        var gm = GameManager.instance;
        var room = gm == null ? null : gm.rooms;
        if (room == null)
        {
            return;
        }
        for (var k = 0; k < levelPlacementPrefabs.Count; k++)
        {
            tempGameObject = levelPlacementPrefabs[k].Clone(OutOfSight, Quaternion.Identity);
            room.finalLevelPlacementItems.Add(tempGameObject);
            totalPlacementItemCount += 1;
            tempGameObject.Name = "Item" + UIManager.Decimal(k);
            var item = tempGameObject.GetComponent<VELT_ObjectsManager>();
            if (item != null)
            {
                // Clones get the box's own placement target, since a prefab cannot refer to an
                // object in the scene.
                item.objPlacedPosition = objPlacedPosition;
            }
        }
        var first = room.finalLevelPlacementItems.Count > 0 ? room.finalLevelPlacementItems[0] : null;
        if (first != null && vELT_DragAndDrop != null)
        {
            vELT_DragAndDrop.levelObjects.Add(first.Transform);
        }
    }

    /// <summary>
    /// Moves the head of the room's list onto the box and switches the game to the placement state.
    /// It does not remove the item from the list, so the same item stays at the head until it is
    /// taken out.
    /// </summary>
    public void SetPlacementItemPosition()
    {
        if (isObjectIsOnSpawnerBox)
        {
            return;
        }
        isObjectIsOnSpawnerBox = true;
        if (UIManager.instance.Live() is { } ui)
        {
            ui.PlayPopUpSound(GameRandom.Range(7, 20));
        }
        var gm = GameManager.instance;
        var room = gm == null ? null : gm.rooms;
        if (room == null || room.finalLevelPlacementItems.Count == 0)
        {
            return;
        }
        var next = room.finalLevelPlacementItems[0];
        if (next == null)
        {
            return;
        }
        if (spawnBoxPlacementTransform != null)
        {
            next.Transform.Position = spawnBoxPlacementTransform.Position;
        }
        // The null-forgiving mark holds because room can only be non-null when gm was.
        gm!.CurrentState = GameState.StartPlacemest;
        var item = next.GetComponent<VELT_ObjectsManager>();
        if (item != null)
        {
            item.isObjectIsOnSpawnerBox = true;
        }
        if (spawnParticle != null)
        {
            spawnParticle.Play();
        }
    }

    /// <summary>Ghost on: every part below <paramref name="parent"/> drawn see-through. Cheap when already on.</summary>
    public void FadeInObjects(Transform parent)
    {
        if (isFaded)
        {
            return;
        }
        isFaded = true;
        SetAlphaBelow(parent, GhostAlpha);
    }

    /// <summary>Ghost off: every part below <paramref name="parent"/> drawn opaque. Cheap when already off.</summary>
    public void FadeOutObjects(Transform parent)
    {
        if (!isFaded)
        {
            return;
        }
        isFaded = false;
        SetAlphaBelow(parent, 1f);
    }

    /// <summary>
    /// Recurses through all depths but skips renderers on the starting object itself; only its
    /// descendants change.
    /// </summary>
    private static void SetAlphaBelow(Transform parent, float alpha)
    {
        foreach (var child in parent.Children)
        {
            foreach (var part in child.GameObject.GetComponents<MeshRenderer>())
            {
                part.Alpha = alpha;
            }
            SetAlphaBelow(child, alpha);
        }
    }

    protected override void OnTriggerEnter(Collider other) => ReportObstacle(other, true);

    /// <summary>
    /// Repeats the report during contact. If an item touches two obstacles and leaves one, the exit
    /// sets the flag to false, and the other's stay report sets it to true again.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => ReportObstacle(other, true);

    protected override void OnTriggerExit(Collider other) => ReportObstacle(other, false);

    private void ReportObstacle(Collider other, bool touching)
    {
        if (!isCurrentDragableItem || !isItem || vELT_DragAndDrop == null)
        {
            return;
        }
        // Tests the other object's layer as one bit of the mask: layer 3 gives 1 << 3 = 8, so it
        // counts only if the mask contains 8. For such layers isRight is true during contact and
        // false after leaving.
        if ((vELT_DragAndDrop.avoidLayerMask & (1 << other.GameObject.Layer)) != 0)
        {
            vELT_DragAndDrop.isRight = touching;
        }
    }
}
