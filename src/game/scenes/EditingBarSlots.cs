namespace Game;

/// <summary>
/// The slots of the editing bar follow the item being edited: one slot per look it has, and in a room the video
/// button on the looks that need one.
/// </summary>
public sealed class EditingBarSlots : Component
{
    public GameObject?[] slots = [];
    /// <summary>Per slot, the holder of the video button and its free form (none where the bar never offers one).</summary>
    public GameObject?[] videoOffers = [];
    /// <summary>Per slot, the plain choose button.</summary>
    public GameObject?[] chooseButtons = [];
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
        for (var k = 0; k < slots.Length; k++)
        {
            Set(slots[k], k < looks);
            var video = !mainInterior && offers != null && offers.IsVideo(k);
            Set(k < videoOffers.Length ? videoOffers[k] : null, video);
            Set(k < chooseButtons.Length ? chooseButtons[k] : null, !video);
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
