namespace Game;

/// <summary>One section of the main interior: its old items, its editable items and the padlock shown while it is locked.</summary>
public sealed class Sections
{
    /// <summary>Old items; the object that is removed is the first child of each.</summary>
    public List<VELT_ObjectsManager> removeableItems = new();

    public List<VELT_ObjectsManager> editableItems = new();

    public GameObject? sectionLockImage;
}
