namespace Game;

/// <summary>Keeps another object in the opposite state to its own: the open drawer and the closed one.</summary>
public sealed class ToggleDrawerObject : Component
{
    public GameObject? _obj;

    protected override void OnActivated() => SetOther(false);

    protected override void OnDeactivated() => SetOther(true);

    private void SetOther(bool active)
    {
        if (_obj != null)
        {
            _obj.SetActive(active);
        }
    }
}
