namespace Game;

/// <summary>
/// One room of the makeover: what the player works on in each stage, the totals the progress bar counts against,
/// and the objects stage changes show and hide. In the main interior it rebuilds its working lists from the stored
/// progress, section by section, so removed items stay removed and finished items keep their chosen look.
/// </summary>
public sealed class VELT_LevelHandler : Component
{
    public GameObject?[] objectToDisable = [];
    public GameObject?[] objectToEnable = [];
    public GameObject? trashBox;
    public List<GameObject> trashObjects = new();
    public int totalTrashCount;
    public List<GameObject> removeItem = new();
    public int totalRemovableCount;
    public List<VELT_ObjectsManager> level_EditableItems = new();
    public int totalEditableItemsCount;
    public GameObject? editableItemButtonParent;
    public GameObject?[] levelSpawnBoxes = [];
    public Transform?[] levelCameraTransforms = [];
    public List<GameObject> finalLevelPlacementItems = new();
    public bool isMainInterior;
    public Sections[] sections = [];
    public List<GameObject> removeableItemsDummyList = new();
    public List<VELT_ObjectsManager> editableItemsDummyList = new();
    public int tempIndex;

    /// <summary>How long the trash box's opening animation plays before its flag is cleared.</summary>
    private const float OpenBoxSeconds = 1.33f;

    /// <summary>Stars that unlock the editing of one item.</summary>
    private const int StarsPerUnlock = 3;

    protected override void OnActivated()
    {
        objectToDisable.ShowAll(false);
        objectToEnable.ShowAll(true);
    }

    protected override void OnStarted()
    {
        if (isMainInterior)
        {
            CheckSections();
            CheckStatusObjectManager();
            removeableItemsDummyList.AddRange(removeItem);
            return;
        }
        removeItem.ShowAll(false);
        trashBox.Show(true);
        editableItemButtonParent.Show(false);
        SetTrashBoxFlag("OpenBox", true);
        Invoke(OffAnim, OpenBoxSeconds);
    }

    protected override void OnDeactivated()
    {
        // The video unlock of an item lasts for one visit of the room. As the scene closes the items may already be
        // gone before the handler; their names, the keys, outlive them.
        foreach (var item in level_EditableItems.OfType<VELT_ObjectsManager>())
        {
            Prefs.SetInt(item.Name, 0);
        }
    }

    /// <summary>
    /// The highest open section finished with the next one still closed is what a game ended in the second after a
    /// section's last edit left behind in earlier versions, which stored the opening apart from that edit: nothing
    /// would ever open the next section, so it opens now, stored whole as a section completion is.
    /// </summary>
    public void OpenNextSectionLeftClosed()
    {
        var open = -1;
        for (var i = 0; i < sections.Length; i++)
        {
            if (Prefs.GetInt(VELT_Pref.Key(VELT_Pref.isSectionLocked, i)) == 1)
            {
                open = i;
            }
        }
        if (open < 0 || sections[open] == null || Prefs.GetInt(VELT_Pref.Key(VELT_Pref.isSectionLocked, open + 1)) == 1)
        {
            return;
        }
        var section = sections[open];
        var finished = section.removeableItems.All(i => i == null || IsRemoved(i)) &&
            section.editableItems.All(i => i == null || Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableitemBoughtFromCoins, ItemName(i))) == 1);
        if (!finished)
        {
            return;
        }
        Log.Warning($"Section {open} was finished but the next one never opened; opening section {open + 1}.");
        StoreSectionOpened(open + 1);
    }

    /// <summary>
    /// Stores a finished section and the opening of the next in one go: the edit count starts again, the next
    /// section is unlocked and becomes the current one.
    /// </summary>
    public static void StoreSectionOpened(int next)
    {
        Prefs.SetInt(MakeoverKeys.Count, 0);
        Prefs.SetInt(VELT_Pref.Key(VELT_Pref.isSectionLocked, next), 1);
        Prefs.SetInt(VELT_Pref.CurrentSection, next);
    }

    /// <summary>The delivery box of the room: the first spawn box's object component, when there is one.</summary>
    public VELT_ObjectsManager? SpawnBox =>
        levelSpawnBoxes.Length > 0 && levelSpawnBoxes[0] != null ? levelSpawnBoxes[0]!.GetComponent<VELT_ObjectsManager>() : null;

    /// <summary>Rebuilds the working lists from the open sections; the highest open section wins.</summary>
    public void CheckSections()
    {
        var manager = GameManager.instance;
        for (var i = 0; i < sections.Length; i++)
        {
            var section = sections[i];
            if (Prefs.GetInt(VELT_Pref.Key(VELT_Pref.isSectionLocked, i)) == 1)
            {
                removeItem.Clear();
                foreach (var item in section.removeableItems)
                {
                    if (item == null)
                    {
                        continue;
                    }
                    var removable = item.GameObject.FirstChild();
                    if (IsRemoved(item))
                    {
                        if (removable != null)
                        {
                            removeItem.Remove(removable);
                        }
                        item.GameObject.SetActive(false);
                    }
                    else
                    {
                        if (removable != null)
                        {
                            removeItem.Add(removable);
                        }
                        item.GameObject.SetActive(true);
                        removable.Show(true);
                        if (manager != null)
                        {
                            manager.CurrentState = GameState.RemoveItems;
                        }
                    }
                }
                level_EditableItems.Clear();
                foreach (var item in section.editableItems)
                {
                    if (item == null)
                    {
                        continue;
                    }
                    level_EditableItems.Add(item);
                    if (Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableitemBoughtFromCoins, ItemName(item))) == 1)
                    {
                        item.GameObject.SetActive(true);
                    }
                }
                section.sectionLockImage.Show(false);
                if (UIManager.instance.Live() is { } ui && ui.homesection != null)
                {
                    ui.homesection.Text = UIManager.Decimal(i + 1);
                }
            }
            else
            {
                foreach (var item in section.removeableItems)
                {
                    if (item != null)
                    {
                        item.GameObject.FirstChild().Show(false);
                    }
                }
                section.sectionLockImage.Show(true);
            }
            CheckStatusObjectManager();
        }
        OfferPlayWhenFinished();
    }

    /// <summary>
    /// Drops removed objects from the removal list and shows the rest; when none is left, moves on to editing and
    /// offers the next star unlock, or shows the finished items in their stored look.
    /// </summary>
    public void CheckStatusObjectManager()
    {
        removeItem = removeItem.Where(r => r != null && !IsRemoved(OwnerOf(r))).ToList();
        var manager = GameManager.instance;
        var firstCam = manager != null && manager.cameraSystem != null && manager.cameraSystem.isFirstCam;
        if (removeItem.Count > 0 && manager != null && OwnerOf(removeItem[0]).Live() is { } first)
        {
            var view = firstCam ? first.camera1Transform : first.camera2Transform;
            if (view != null)
            {
                manager.SetCameraTransform(view);
            }
        }
        foreach (var r in removeItem)
        {
            var owner = OwnerOf(r);
            if (owner != null)
            {
                owner.GameObject.SetActive(!IsRemoved(owner));
            }
        }
        if (removeItem.Count > 0)
        {
            return;
        }
        editableItemButtonParent.Show(true);
        if (manager != null)
        {
            manager.CurrentState = GameState.EditItems;
        }
        var ui = UIManager.instance;
        for (var i = 0; i < level_EditableItems.Count; i++)
        {
            var item = level_EditableItems[i];
            if (item == null)
            {
                continue;
            }
            var name = ItemName(item);
            if (Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableBoughtFromStars, name)) != 1)
            {
                UpdateImageFiller(i / (float)level_EditableItems.Count);
                if (VELT_Pref.TotalStars() < StarsPerUnlock)
                {
                    if (ui != null)
                    {
                        ui.StartRoutine(ui.NotEnoughCoinsAndStars(false));
                        ui.starButton.Show(false);
                        ui.playButtons.Show(true);
                    }
                    item.editableButtons.Show(false);
                    return;
                }
                if (manager != null)
                {
                    manager.vELT_ObjectsManager = item;
                }
                if (ui != null)
                {
                    ui.starButton.Show(true);
                }
                item.editableButtons.Show(false);
                var tutorial = TutorailState.instance;
                if (Prefs.GetInt(MakeoverKeys.First) == 0 && tutorial != null)
                {
                    tutorial.tutorialBG.Show(true);
                    tutorial.starhandimage.Show(true);
                }
                tempIndex = i;
                return;
            }
            if (Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableitemBoughtFromCoins, name)) == 1)
            {
                var chosen = Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, name));
                var variants = item.editableItemsData.objects;
                for (var k = 0; k < variants.Length; k++)
                {
                    variants[k].Show(k == chosen);
                }
                item.editableItemsData.isEditingDone = true;
            }
            else
            {
                item.editableButtons.Show(true);
                var view = firstCam ? item.camera1Transform : item.camera2Transform;
                if (manager != null && manager.smoothcamera != null && view != null)
                {
                    manager.smoothcamera.MoveToPosition(view);
                }
            }
        }
    }

    /// <summary>
    /// The highest open section is finished, with nothing left to remove or unlock: the play button is the way on,
    /// whatever the stars. Checked once the sections are rebuilt, so a finished section below an open one does not
    /// fill the home bar or offer Play while the open one still has work.
    /// </summary>
    private void OfferPlayWhenFinished()
    {
        if (!isMainInterior || removeItem.Count > 0 || !level_EditableItems.All(i => i == null || i.editableItemsData.isEditingDone))
        {
            return;
        }
        UpdateImageFiller(1f);
        var ui = UIManager.instance;
        if (ui != null)
        {
            ui.playButtons.Show(true);
        }
    }

    /// <summary>Sets the fill (0 to 1) of the main interior's section progress.</summary>
    public void UpdateImageFiller(float progress)
    {
        if (UIManager.instance.Live() is { } ui && ui.homeprogressfiller != null)
        {
            ui.homeprogressfiller.FillAmount = progress;
        }
    }

    /// <summary>Ends the trash box's opening animation.</summary>
    public void OffAnim() => SetTrashBoxFlag("OpenBox", false);

    /// <summary>Sets a flag of the trash box's animator, when the box has one; it may sit on the lid's hinge.</summary>
    public void SetTrashBoxFlag(string flag, bool value)
    {
        var animator = trashBox != null ? trashBox.GetComponentInChildren<Animator>() : null;
        animator.Live()?.SetBool(flag, value);
    }

    /// <summary>The old item a removable object belongs to: the object's parent.</summary>
    private static VELT_ObjectsManager? OwnerOf(GameObject removable) =>
        removable.Transform.Parent.Live()?.GameObject.GetComponent<VELT_ObjectsManager>();

    private static bool IsRemoved(VELT_ObjectsManager? item) =>
        item != null && Prefs.GetInt(VELT_Pref.Key(VELT_Pref.isRemovedItem, ItemName(item))) == 1;

    private static string ItemName(VELT_ObjectsManager item) => item.itemData?.itemName ?? "";
}
