using System.Collections;

namespace Game;

/// <summary>
/// Editing an item's look: previewing and choosing variants in the editing bar, buying them with gems, unlocking
/// them by video, the star unlock of the hub and the end of a room's editing stage.
/// </summary>
public sealed partial class GameManager
{
    private const int StarsClickSound = 2;
    private const int PreviewSound = 0;
    private const int SelectSound = 4;
    private const int FirstChoiceSound = 7;
    private const int LastChoiceSound = 19;
    private const float StarDemoDelaySeconds = 3f;
    private const float BoxHandDelaySeconds = 2f;
    private const float RoomFieldOfView = 60f;
    private const float FieldOfViewSpeed = 2f;

    /// <summary>
    /// The edit badge's size once the item is done: its resting size with the pulse stopped. The badge is a small
    /// model, so it keeps its depth; squashed flat it could not be drawn.
    /// </summary>
    private static readonly Vector3 DoneBadgeScale = new(EditBadge.Size);

    public void StarButtonMethod()
    {
        if (starbtn)
        {
            return;
        }
        SoundClick(StarsClickSound);
        if (vELT_ObjectsManager != null)
        {
            vELT_ObjectsManager.StarButtonMethod();
        }
        starbtn = true;
        // The dimmed hint goes with the tap it asks for, also when the demo came in between and ended the first run's
        // hints (a pause slows the demo's wait, so a second piece can ask for stars before it shows).
        if (TutorailState.instance.Live() is { } tutorial)
        {
            tutorial.tutorialBG.Show(false);
            tutorial.starhandimage.Show(false);
        }
        if (Prefs.GetInt(MakeoverKeys.First) == 0)
        {
            Invoke(stardemo, StarDemoDelaySeconds);
        }
    }

    public void stardemo()
    {
        if (TutorailState.instance.Live() is { } tutorial)
        {
            tutorial.stardemo.Show(true);
        }
        Prefs.SetInt(MakeoverKeys.First, 1);
    }

    public void PreviewEditableObject(int index)
    {
        UiClick(PreviewSound);
        ShowVariant(index);
    }

    public void SelectEditableObject(int index)
    {
        UiClick(SelectSound);
        ShowVariant(index);
        ChoicePopUp();
        if (isMainInterior)
        {
            if (UIManager.instance.Live() is { } ui)
            {
                ui.closeButtons.Show(true);
            }
            StoreChoice(index);
        }
        CloseEditableBar();
    }

    public void BuyObjectMethod(int index)
    {
        SoundClick(StarsClickSound);
        var item = vELT_ObjectsManager;
        var ui = UIManager.instance;
        var prices = item != null ? item.editableItemsData.objectPrices : [];
        if (item == null || index < 0 || index >= prices.Length)
        {
            Log.Error($"BuyObjectMethod: no price for variant {index} of the current item");
            return;
        }
        if (VELT_Pref.TotalGems() < prices[index])
        {
            if (ui != null)
            {
                ui.StartRoutine(ui.NotEnoughCoinsAndStars(true));
            }
            return;
        }
        Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, ItemName(item), index), 1);
        VELT_Pref.RemoveGems(prices[index]);
        if (ui == null)
        {
            return;
        }
        var button = index < ui.buyItemButtons.Length ? ui.buyItemButtons[index] : null;
        button.Show(false);
        if (ui.gemsCounter != null)
        {
            ui.gemsCounter.SetCounter(VELT_Pref.TotalGems());
        }
        if (ui.attractionParticles.Length > 1)
        {
            var gems = ui.gemsCountText.Length > 0 ? ui.gemsCountText[0] : null;
            ui.attractionParticles[1].Launch(gems != null ? gems.GameObject : null, button);
        }
    }

    /// <summary>
    /// The hub's buy button: buys the look and, when the gems were enough, puts it on in the same tap, so a tap
    /// answers at once instead of asking for a second one.
    /// </summary>
    public void BuyAndSelect(int index)
    {
        BuyObjectMethod(index);
        var item = vELT_ObjectsManager;
        if (item != null && Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, ItemName(item), index)) == 1)
        {
            SelectEditableObject(index);
        }
    }

    public void SelectEditableVideoObject(int index)
    {
        UiClick(SelectSound);
        tempindex = index;
        if (isDebuggingMode)
        {
            StartRoutine(isMainInterior ? Reward_ItemDone() : Reward_VideoItemDone());
            return;
        }
        if (isMainInterior)
        {
            MaxAdManager.RewardedAdDoneEvent += Reward_ItemObject;
        }
        else
        {
            MaxAdManager.RewardedAdDoneEvent += Reward_VideoItemObject;
        }
        if (MaxAdManager.Instance.Live() is { } ads)
        {
            ads.ShowRewardedAd();
        }
    }

    public void Reward_ItemObject() => StartRoutine(Reward_ItemDone());

    public void Reward_VideoItemObject() => StartRoutine(Reward_VideoItemDone());

    public IEnumerator Reward_ItemDone()
    {
        MaxAdManager.RewardedAdDoneEvent -= Reward_ItemObject;
        // Owned the moment the video pays, so closing the app in the wait keeps the look.
        StoreChoice(tempindex);
        yield return new WaitForSecondsRealtime(0.5f);
        ShowVariant(tempindex);
        ChoicePopUp();
        if (UIManager.instance.Live() is { } ui)
        {
            ui.closeButtons.Show(true);
        }
        CloseEditableBar();
    }

    public IEnumerator Reward_VideoItemDone()
    {
        yield return new WaitForSecondsRealtime(0.5f);
        if (vELT_ObjectsManager != null)
        {
            // The bar's video signs read this flag; the room clears it when the visit ends.
            Prefs.SetInt(vELT_ObjectsManager.Name, 1);
        }
        SelectEditableObject(tempindex);
        MaxAdManager.RewardedAdDoneEvent -= Reward_VideoItemObject;
        VELT_ToastManager.Send(ToastMessages.ItemUnlocked);
    }

    /// <summary>Confirms the look now shown and counts the item as edited.</summary>
    public void CloseEditableBar()
    {
        var item = vELT_ObjectsManager;
        var ui = UIManager.instance;
        var room = rooms;
        if (ui != null)
        {
            ui.editableBar.Show(false);
        }
        if (!isMainInterior)
        {
            if (item != null && ui != null && item.editableItemsData.editableButtonImage.Live() is { } picture && picture.GetComponent<EditBadge>().Live() is { } badge)
            {
                badge.Picture = ui.editDoneImage;
            }
            ShowEditButtons();
        }
        else
        {
            if (item != null)
            {
                Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableitemBoughtFromCoins, ItemName(item)), 1);
                item.editableButtons.Show(false);
            }
            if (ui != null)
            {
                ui.starButton.Show(false);
            }
            if (room != null)
            {
                room.CheckStatusObjectManager();
            }
            toggle = false;
            GiveCameraBack();
            if (ui != null)
            {
                ui.playButtons.Show(true);
            }
        }
        if (item != null && !item.editableItemsData.isEditingDone)
        {
            item.editableItemsData.isEditingDone = true;
            EditableItemsProgressCounter--;
            if (ui != null && room != null)
            {
                ui.ShowLevelProgressBar(EditableItemsProgressCounter, room.totalEditableItemsCount, GameProgress.EditItems);
            }
        }
        CheckState(room != null ? room.GameObject : null, null, GameState.isEditing);
        if (item != null && item.editableItemsData.editableButtonImage.Live() is { } image)
        {
            image.GetComponent<EditBadge>().Live()?.Pulse?.Pause();
            image.Transform.LocalScale = DoneBadgeScale;
        }
    }

    /// <summary>The bar's close button: back to the look stored for the item.</summary>
    public void CloseIsEditing()
    {
        CurrentState = GameState.EditItems;
        if (UIManager.instance.Live() is { } ui)
        {
            ui.editableBar.Show(false);
            ui.playButtons.Show(true);
        }
        if (vELT_ObjectsManager != null)
        {
            // A room stores no choice, so it goes back to the look the item had when the bar opened, not to its
            // first look; and its other items' edit buttons, hidden while the bar was open, come back.
            ShowVariant(isMainInterior ? Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, ItemName(vELT_ObjectsManager))) : lookBeforeBar);
        }
        if (!isMainInterior)
        {
            ShowEditButtons();
        }
        GiveCameraBack();
    }

    /// <summary>Shows again the edit button of every item of the room.</summary>
    private void ShowEditButtons()
    {
        if (rooms == null)
        {
            return;
        }
        foreach (var item in rooms.level_EditableItems)
        {
            if (item != null)
            {
                VELT_ObjectsManager.EditButtonOf(item).Show(true);
            }
        }
    }

    /// <summary>The bar's close button in the edit-unlock mode: back to the first look the player owns.</summary>
    public void CloseBar()
    {
        CurrentState = GameState.EditItems;
        if (UIManager.instance.Live() is { } ui)
        {
            ui.editableBar.Show(false);
            ui.starButton.Show(false);
        }
        var item = vELT_ObjectsManager;
        if (item != null)
        {
            item.editableButtons.Show(false);
            var variants = item.editableItemsData.objects;
            for (var k = 0; k < variants.Length; k++)
            {
                if (Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, ItemName(item), k)) == 1)
                {
                    ShowVariant(k);
                    break;
                }
                variants[k].Show(false);
                item.editableButtons.Show(true);
            }
        }
        toggle = false;
    }

    /// <summary>Switches the mode in which finished items of the hub can be edited again.</summary>
    public void EditUnlockItems()
    {
        toggle = !toggle;
        var room = rooms;
        var ui = UIManager.instance;
        if (room == null)
        {
            return;
        }
        if (toggle)
        {
            if (ui != null)
            {
                ui.starButton.Show(false);
            }
            foreach (var item in room.editableItemsDummyList)
            {
                if (item != null && Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableitemBoughtFromCoins, ItemName(item))) == 1)
                {
                    item.editableButtons.Show(true);
                }
            }
            return;
        }
        foreach (var item in room.editableItemsDummyList)
        {
            if (item != null)
            {
                item.editableButtons.Show(false);
            }
        }
        room.CheckStatusObjectManager();
        room.level_EditableItems.Clear();
        room.removeItem.Clear();
        room.CheckSections();
    }

    /// <summary>The room's looks are chosen: the delivery box comes in.</summary>
    public void CompleteEditingMethod()
    {
        CurrentState = GameState.BoxOpenning;
        if (UIManager.instance.Live() is { } ui)
        {
            ui.completeEditingButton.Show(false);
        }
        var room = rooms;
        if (room != null)
        {
            foreach (var item in room.level_EditableItems)
            {
                if (item != null)
                {
                    VELT_ObjectsManager.EditButtonOf(item).Show(false);
                }
            }
            room.levelSpawnBoxes.ShowAll(true);
            if (cameraSystem != null)
            {
                cameraSystem.SmoothReturn(false, room.levelCameraTransforms.Length > 0 ? room.levelCameraTransforms[0] : null, true);
            }
        }
        Invoke(delayhandspawn, BoxHandDelaySeconds);
        if (MaxAdManager.Instance.Live() is { } ads && Prefs.GetInt(MakeoverKeys.MainTutorial) == 1)
        {
            ads.ShowGamePlayInterstitial();
        }
    }

    public void delayhandspawn()
    {
        if (Prefs.GetInt(MakeoverKeys.TutorialHand) == 0)
        {
            boxhand.Show(true);
        }
    }

    /// <summary>Shows variant <paramref name="index"/> of the current item and hides the others.</summary>
    private void ShowVariant(int index)
    {
        if (vELT_ObjectsManager == null)
        {
            return;
        }
        var variants = vELT_ObjectsManager.editableItemsData.objects;
        for (var k = 0; k < variants.Length; k++)
        {
            variants[k].Show(k == index);
        }
    }

    private void StoreChoice(int index)
    {
        if (vELT_ObjectsManager == null)
        {
            return;
        }
        var name = ItemName(vELT_ObjectsManager);
        Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, name), index);
        Prefs.SetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, name, index), 1);
    }

    /// <summary>The hub's view returns from the item to the room.</summary>
    private void GiveCameraBack()
    {
        if (smoothcamera != null)
        {
            VELT_ObjectsManager.SetTouchCameraControl(smoothcamera, true);
        }
        StartRoutine(ChangeFOV(RoomFieldOfView, FieldOfViewSpeed));
    }

    private static void ChoicePopUp()
    {
        if (UIManager.instance.Live() is { } ui)
        {
            ui.PlayPopUpSound(GameRandom.Range(FirstChoiceSound, LastChoiceSound + 1));
        }
    }

    private static void UiClick(int index)
    {
        if (UIManager.instance.Live() is { } ui)
        {
            ui.PlayButtonClickSound(index);
        }
    }

    private static void SoundClick(int index)
    {
        if (VELT_SoundManager.instance.Live() is { } sound)
        {
            sound.PlayButtonClickSound(index);
        }
    }

    private static string ItemName(VELT_ObjectsManager item) => item.itemData?.itemName ?? "";
}
