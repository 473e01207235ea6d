namespace Game;

/// <summary>
/// Stands for the edit buttons of a room's items, which live on the items themselves: switching this object off
/// and on hides and shows them all, as the room's stages require.
/// </summary>
public sealed class EditButtonGroup : Component
{
    public List<VELT_ObjectsManager> items = new();

    protected override void OnActivated() => ShowButtons(true);

    protected override void OnDeactivated() => ShowButtons(false);

    private void ShowButtons(bool visible)
    {
        foreach (var item in items)
        {
            if (item != null)
            {
                item.editableButtons.Show(visible);
            }
        }
    }
}
