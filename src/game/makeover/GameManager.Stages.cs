namespace Game;

/// <summary>Finished player actions and the asynchronous stage check they start.</summary>
public sealed partial class GameManager
{
    /// <summary>Waits of the stage check, in real-time milliseconds (pausing does not slow them).</summary>
    private const int HideDelayMs = 300;
    private const int StepDelayMs = 1000;
    private const int BoxAwayDelayMs = 2000;
    private const int PanelDelayMs = 1500;

    /// <summary>The pop-up sound of the trash box closing.</summary>
    private const int TrashDoneSound = 54;

    /// <summary>New items left when the placement interstitial is asked for.</summary>
    private const int PlacementAdRemaining = 6;

    private const int RoomGems = 8;
    private const int RoomStars = 7;

    /// <summary>
    /// The end of a drag or tap on a room object: animates it to where it belongs and starts the stage check.
    /// <paramref name="newPosition"/> is null when the object was released on no valid destination.
    /// </summary>
    public void SetObjectPosition(Transform DragableObjTransform, Transform? objOrignalTransform, Transform? newPosition, Vector3 Direction, GameState gameState)
    {
        var room = rooms;
        var dragged = DragableObjTransform.GameObject;
        switch (gameState)
        {
            case GameState.TrashWork when newPosition == null:
                FlyHome(DragableObjTransform, objOrignalTransform);
                break;
            case GameState.TrashWork:
                if (room == null || !room.trashObjects.Contains(dragged))
                {
                    return;
                }
                room.trashObjects.Remove(dragged);
                tempCoroutine = StartRoutine(MoveTo(newPosition, DragableObjTransform, true, CurrentState));
                CheckState(dragged, room.trashObjects, GameState.TrashWork);
                if (room.trashBox != null)
                {
                    room.trashBox.GetComponent<ScaleAnimation>().Live()?.StartAnimation();
                }
                if (room.trashObjects.Count > 0 && room.trashObjects[0] != null)
                {
                    var guide = room.trashObjects[0].GetComponentInChildren<LineRenderer>(includeInactive: true);
                    if (guide != null)
                    {
                        guide.Enabled = true;
                    }
                }
                break;
            case GameState.RemoveItems:
                if (room == null || !room.removeItem.Contains(dragged))
                {
                    return;
                }
                if (objOrignalTransform != null)
                {
                    tempCoroutine = StartRoutine(LerpPosition(objOrignalTransform, Direction, 100f, 1f));
                }
                var owner = DragableObjTransform.Parent.Live()?.GameObject.GetComponent<VELT_ObjectsManager>();
                if (owner != null && owner.removeProbParticle != null)
                {
                    owner.removeProbParticle.Play();
                }
                room.removeItem.Remove(dragged);
                CheckState(dragged, room.removeItem, GameState.RemoveItems);
                break;
            case GameState.EditItems:
                CheckState(dragged, null, GameState.EditItems);
                break;
            case GameState.StartPlacemest when newPosition == null:
                FlyHome(DragableObjTransform, objOrignalTransform);
                break;
            case GameState.StartPlacemest:
                if (room == null)
                {
                    return;
                }
                if (room.finalLevelPlacementItems.Remove(dragged) && vELT_DragAndDrop != null)
                {
                    vELT_DragAndDrop.levelObjects.Add(DragableObjTransform);
                }
                tempCoroutine = StartRoutine(MoveTo(newPosition, DragableObjTransform, true, CurrentState));
                CheckState(dragged, room.finalLevelPlacementItems, GameState.StartPlacemest);
                break;
        }
    }

    private void FlyHome(Transform dragged, Transform? home)
    {
        if (home != null)
        {
            StartRoutine(MoveTo(home, dragged, false, CurrentState));
        }
    }

    /// <summary>Starts one stage check and returns at once; runs of several actions interleave at their waits.</summary>
    public void CheckState(GameObject? PlacedObj, List<GameObject>? list, GameState gameState) =>
        GameTasks.Forget(RunCheck(PlacedObj, list, gameState));

    private async Task RunCheck(GameObject? placed, List<GameObject>? list, GameState gameState)
    {
        try
        {
            switch (gameState)
            {
                case GameState.TrashWork when list != null:
                    await TrashCheck(placed, list);
                    break;
                case GameState.RemoveItems when list != null:
                    await RemovalCheck(list);
                    break;
                case GameState.isEditing:
                    await EditingCheck();
                    break;
                case GameState.StartPlacemest when list != null:
                    await PlacementCheck(list);
                    break;
            }
        }
        catch (SceneClosedException)
        {
            // The scene was left during a wait: the rest of the check has nothing to act on.
        }
        catch (Exception ex)
        {
            Log.Error($"Stage check for {gameState} stopped: {ex}");
        }
    }

    /// <summary>True when the list has no entries; the answer is worked out on a worker.</summary>
    public async Task<bool> CheckIfListIsEmptyAsync(List<GameObject> list)
    {
        var count = list.Count;
        return await GameTasks.RunOnWorker(() => count == 0);
    }

    /// <summary>
    /// True when every editable item is there and edited; false also puts the stage back to choosing an item.
    /// The worker sees a copy taken here, so the list may change on the main loop meanwhile.
    /// </summary>
    public async Task<bool> CheckListAsync(List<VELT_ObjectsManager> list)
    {
        var done = list.Select(item => item != null && item.editableItemsData.isEditingDone).ToArray();
        var allDone = await GameTasks.RunOnWorker(() => Array.TrueForAll(done, d => d));
        if (!allDone)
        {
            CurrentState = GameState.EditItems;
        }
        return allDone;
    }

    /// <summary>A real-time wait of the stage check; ends the check when the scene closed meanwhile.</summary>
    private async Task Wait(int milliseconds)
    {
        await GameTasks.Delay(milliseconds);
        if (!Exists)
        {
            throw new SceneClosedException();
        }
    }

    private sealed class SceneClosedException : Exception;

    private async Task TrashCheck(GameObject? placed, List<GameObject> list)
    {
        var empty = await CheckIfListIsEmptyAsync(list);
        var room = Room;
        if (!empty)
        {
            await Wait(HideDelayMs);
            placed.Show(false);
            ShowBar(list.Count, room.totalTrashCount, GameProgress.TrashWork);
            PopUp(TrashDoneSound);
            return;
        }
        var info = UIManager.instance != null ? UIManager.instance.infoParent : null;
        if (info != null)
        {
            info.Transform.DoScale(0f, 1f).OnComplete(() => info.Show(false));
        }
        await Wait(HideDelayMs);
        placed.Show(false);
        CurrentState = GameState.RemoveItems;
        room.SetTrashBoxFlag("CloseBox", true);
        ShowBar(list.Count, room.totalTrashCount, GameProgress.TrashWork, showHolder: false);
        PopUp(TrashDoneSound);
        await Wait(StepDelayMs);
        HideBar(reset: true);
        await Wait(BoxAwayDelayMs);
        room.trashBox.Show(false);
        room.removeItem.ShowAll(true);
        if (cameraSystem != null)
        {
            cameraSystem.SmoothReturn(true, null, false);
        }
        ShowBar(room.removeItem.Count, room.totalRemovableCount, GameProgress.RemoveItems);
    }

    private async Task RemovalCheck(List<GameObject> list)
    {
        var empty = await CheckIfListIsEmptyAsync(list);
        var room = Room;
        if (!empty)
        {
            if (!isMainInterior)
            {
                ShowBar(list.Count, room.totalRemovableCount, GameProgress.RemoveItems);
            }
            Log.Info("The list is not empty.");
            return;
        }
        Log.Info("The list is empty.");
        await Wait(HideDelayMs);
        room.editableItemButtonParent.Show(true);
        CurrentState = GameState.EditItems;
        if (isMainInterior)
        {
            room.CheckStatusObjectManager();
        }
        ShowBar(list.Count, room.totalRemovableCount, GameProgress.RemoveItems, showHolder: false);
        await Wait(StepDelayMs);
        if (isMainInterior)
        {
            return;
        }
        HideBar(reset: false);
        EditableItemsProgressCounter = room.level_EditableItems.Count;
        ShowBar(EditableItemsProgressCounter, room.totalEditableItemsCount, GameProgress.EditItems, showHolder: false);
        await Wait(StepDelayMs);
        if (UIManager.instance.Live() is { } ui)
        {
            ui.ResetProgressBar();
            ui.fillerParent.Show(true);
            if (ui.stateProgressFiller != null)
            {
                ui.stateProgressFiller.FillAmount = 0f;
            }
        }
    }

    private async Task EditingCheck()
    {
        var room = Room;
        editCount++;
        if (isMainInterior)
        {
            Prefs.SetInt(MakeoverKeys.Count, editCount);
        }
        var ui = UIManager.instance;
        if (Prefs.GetInt(MakeoverKeys.Count) > 2 && isMainInterior && ui != null)
        {
            ui.editUnlockitem.Show(true);
        }
        var allDone = await CheckListAsync(room.level_EditableItems);
        if (!allDone || editCount < room.level_EditableItems.Count)
        {
            return;
        }
        ui = UIManager.instance;
        if (isMainInterior)
        {
            // The section's completion is stored whole in this frame, with the last edit: the next section opens
            // even when the hub is left or the game ends during the pause before the hub shows it.
            VELT_LevelHandler.StoreSectionOpened(Prefs.GetInt(VELT_Pref.CurrentSection) + 1);
            editCount = 0;
            CurrentState = GameState.EditItems;
        }
        else
        {
            CurrentState = GameState.BoxOpenning;
            if (ui != null)
            {
                ui.completeEditingButton.Show(true);
                ui.editableBar.Show(false);
            }
        }
        await Wait(StepDelayMs);
        if (isMainInterior)
        {
            OpenNextSection(room);
            return;
        }
        HideBar(reset: true, emptyFill: true);
        await Wait(StepDelayMs);
        var n = room.SpawnBox.Live()?.levelPlacementPrefabs.Count ?? 0;
        ShowBar(n, n, GameProgress.Placement);
    }

    /// <summary>The section's edits are done and stored: the next section opens and the lists are rebuilt from the store.</summary>
    private void OpenNextSection(VELT_LevelHandler room)
    {
        room.level_EditableItems.Clear();
        room.removeItem.Clear();
        room.UpdateImageFiller(0f);
        room.level_EditableItems.AddRange(room.editableItemsDummyList);
        room.removeItem.AddRange(room.removeableItemsDummyList);
        room.CheckStatusObjectManager();
        room.level_EditableItems.Clear();
        room.removeItem.Clear();
        room.CheckSections();
        CurrentState = GameState.RemoveItems;
        if (UIManager.instance.Live() is { } ui)
        {
            ui.starButton.Show(false);
        }
        ChangeCamera();
    }

    private async Task PlacementCheck(List<GameObject> list)
    {
        if (list.Count == 0)
        {
            // The last new thing is down: the drawer hand has nothing left to point the player to.
            doorhand.Show(false);
        }
        var empty = await CheckIfListIsEmptyAsync(list);
        var room = Room;
        var box = room.SpawnBox;
        var total = box != null ? box.totalPlacementItemCount : 0;
        if (!empty)
        {
            ShowBar(room.finalLevelPlacementItems.Count, total, GameProgress.Placement);
            if (MaxAdManager.Instance.Live() is { } ads && !ads.hideplacementintAd && Prefs.GetInt(MakeoverKeys.MainTutorial) == 1 &&
                list.Count == PlacementAdRemaining && !placementAd)
            {
                placementAd = true;
                StartRoutine(adsloading());
            }
            if (Prefs.GetInt(MakeoverKeys.DrawerHand) == 0)
            {
                doorhand.Show(true);
            }
            return;
        }
        await Wait(HideDelayMs);
        completeParticle.Show(true);
        if (VELT_SoundManager.instance.Live() is { } sound)
        {
            sound.ConfettiSound();
        }
        await Wait(StepDelayMs);
        CurrentState = GameState.Complete;
        // The completion belongs to the first check that gets here, and everything it earns is stored in this one
        // frame: leaving or a kill anywhere in the show that follows keeps the room whole, paid once and counted.
        if (isClickedPlayButton)
        {
            return;
        }
        isClickedPlayButton = true;
        VELT_Pref.AddGems(RoomGems);
        VELT_Pref.AddStars(RoomStars);
        if (isMainInterior)
        {
            return;
        }
        Prefs.SetInt(VELT_Pref.CurrentRoomNumber, Prefs.GetInt(VELT_Pref.CurrentRoomNumber) + 1);
        if (Prefs.GetInt(MakeoverKeys.MainTutorial) == 0)
        {
            Prefs.SetInt(MakeoverKeys.MainTutorial, 1);
            VELT_Pref.SetTrashObject(1);
        }
        ShowBar(room.finalLevelPlacementItems.Count, total, GameProgress.Placement);
        await Wait(StepDelayMs);
        HideBar(reset: false);
        if (box != null)
        {
            box.fillerBox.Show(false);
        }
        if (box != null && box.SpawnBoxAnimator != null)
        {
            box.SpawnBoxAnimator.SetBool("Crushed", true);
        }
        await Wait(PanelDelayMs);
        if (UIManager.instance.Live() is { } ui)
        {
            ui.infoParent.Show(false);
            ui.levelCompletePanel.Show(true);
        }
    }

    /// <summary>The room the checks work on; a check without one has nothing to do.</summary>
    private VELT_LevelHandler Room => rooms != null ? rooms : throw new InvalidOperationException("the scene sets no room (rooms)");

    /// <summary>Shows the progress bar (and, unless told otherwise, its holder) at the share still to do.</summary>
    private static void ShowBar(int remaining, int total, GameProgress kind, bool showHolder = true)
    {
        if (UIManager.instance.Live() is not { } ui)
        {
            return;
        }
        if (showHolder)
        {
            ui.fillerParent.Show(true);
        }
        ui.ShowLevelProgressBar(remaining, total, kind);
    }

    /// <summary>Hides the progress bar's holder and resets the bar; <paramref name="emptyFill"/> also empties the fill.</summary>
    private static void HideBar(bool reset, bool emptyFill = false)
    {
        if (UIManager.instance.Live() is not { } ui)
        {
            return;
        }
        ui.fillerParent.Show(false);
        if (emptyFill && ui.stateProgressFiller != null)
        {
            ui.stateProgressFiller.FillAmount = 0f;
        }
        if (reset)
        {
            ui.ResetProgressBar();
        }
    }

    private static void PopUp(int index)
    {
        if (UIManager.instance.Live() is { } ui)
        {
            ui.PlayPopUpSound(index);
        }
    }
}
