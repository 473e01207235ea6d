namespace Game;

/// <summary>The looks an editable item can take, and what the editing bar shows for them.</summary>
public sealed class EditableThings
{
    /// <summary>Models shown in the editing bar's slots (as the slot image's preview).</summary>
    public GameObject?[] objectDisplayImages = [];

    /// <summary>The picture on the item's edit button in the room; its parent is the button that is shown and hidden.</summary>
    public GameObject? editableButtonImage;

    /// <summary>The variants; exactly one is active at a time.</summary>
    public GameObject?[] objects = [];

    /// <summary>Gem price of each variant, by variant index.</summary>
    public int[] objectPrices = [];

    public bool isEditingDone;
}
