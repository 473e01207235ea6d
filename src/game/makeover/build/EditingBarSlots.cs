namespace Game;

/// <summary>
/// The slots of the editing bar follow the item being edited: one slot per look it has, and the video button on
/// the looks that need one (in the hub, until the look is owned).
/// </summary>
public sealed class EditingBarSlots : Component
{
    public GameObject?[] slots = [];
    /// <summary>Per slot, the holder of the video button and its free form (none where the bar never offers one).</summary>
    public GameObject?[] videoOffers = [];
    /// <summary>Per slot, the plain choose button.</summary>
    public GameObject?[] chooseButtons = [];
    /// <summary>Per slot, the hub's buy button, which a video look does not offer.</summary>
    public GameObject?[] buyButtons = [];
    /// <summary>Per slot in the hub, the price under the picture: shown only while the look is still to buy.</summary>
    public GameObject?[] priceRows = [];
    /// <summary>Per slot, the picture of the look.</summary>
    public UiImage?[] pictures = [];
    /// <summary>In the hub, slot 0 is the look the item has now and the others follow its pictures.</summary>
    public bool mainInterior;

    protected override void OnLateFrame()
    {
        var item = GameManager.instance != null ? GameManager.instance.vELT_ObjectsManager : null;
        if (item == null)
        {
            return;
        }
        var looks = item.editableItemsData.objects.Length;
        var offers = item.GetComponent<VariantOffers>();
        var name = item.itemData?.itemName ?? "";
        if (mainInterior && pictures.Length > 0 && pictures[0].Live() is { } first)
        {
            first.Preview = item.GetComponent<FirstLookPicture>().Live()?.picture;
        }
        for (var k = 0; k < slots.Length; k++)
        {
            Set(slots[k], k < looks);
            var video = offers != null && offers.IsVideo(k);
            // In the hub a look once unlocked is owned for good, and the video sign gives way to the plain button.
            var offered = video && !(mainInterior && Prefs.GetInt(VELT_Pref.Key(VELT_Pref.editableItemPlacedIndex, name, k)) == 1);
            Set(k < videoOffers.Length ? videoOffers[k] : null, offered);
            Set(k < chooseButtons.Length ? chooseButtons[k] : null, !offered);
            if (offered && k < buyButtons.Length)
            {
                Set(buyButtons[k], false);
            }
            // An owned look or one a video unlocks costs nothing: a gem price over its button would say otherwise.
            Set(k < priceRows.Length ? priceRows[k] : null, k < buyButtons.Length && buyButtons[k].Live() is { ActiveSelf: true });
        }
    }

    private static void Set(GameObject? go, bool active)
    {
        if (go != null && go.ActiveSelf != active)
        {
            go.SetActive(active);
        }
    }
}
