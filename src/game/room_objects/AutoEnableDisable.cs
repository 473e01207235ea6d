namespace Game;

/// <summary>Keeps another object shown exactly while its own object is.</summary>
public sealed class AutoEnableDisable : Component
{
    public GameObject? _object;

    protected override void OnActivated() => SetOther(true);

    protected override void OnDeactivated() => SetOther(false);

    private void SetOther(bool active)
    {
        if (_object != null)
        {
            _object.SetActive(active);
        }
    }
}
