namespace Game;

/// <summary>
/// A closed drawer or lid: it remembers every draggable thing put into its volume and hides it while the
/// drawer is shut, showing it again when the drawer opens. What it has seen once it keeps for good.
/// </summary>
public sealed class DrawerObject : Component
{
    public const string DragableTag = "Dragable";
    private const float Delay = 0.3f;

    public List<GameObject> triggeredObjects = new();

    protected override void OnActivated() => Invoke(HideAllTriggeredObjects, Delay);

    protected override void OnDeactivated() => Invoke(ShowAllTriggeredObjects, Delay);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(DragableTag) && !triggeredObjects.Contains(other.GameObject))
        {
            triggeredObjects.Add(other.GameObject);
        }
    }

    public void HideAllTriggeredObjects() => SetAll(false);

    public void ShowAllTriggeredObjects() => SetAll(true);

    private void SetAll(bool active)
    {
        foreach (var go in triggeredObjects)
        {
            if (go != null)
            {
                go.SetActive(active);
            }
        }
    }
}
