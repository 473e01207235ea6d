namespace Game;

/// <summary>Opens and closes a cupboard: a tap on one of its handles switches the target object on or off.</summary>
public sealed class TapToggle : Component
{
    public GameObject? target;
    public List<Collider> handles = new();
    public Camera? mainCamera;

    protected override void OnFrame()
    {
        if (!Input.PointerDown || Input.IsPointerOverUi || mainCamera == null || target == null)
        {
            return;
        }
        if (Physics.Raycast(mainCamera.ScreenPointToRay(Input.PointerPosition), out var hit) && handles.Contains(hit.Collider))
        {
            target.SetActive(!target.ActiveSelf);
            if (VELT_SoundManager.instance != null)
            {
                VELT_SoundManager.instance.PlayButtonClickSound(2);
            }
        }
    }
}
