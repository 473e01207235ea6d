using System.Collections;

namespace Game;

/// <summary>
/// A catch volume: for one second after it appears it swallows draggable things that enter it, then shrinks to
/// nothing; when it goes away it gives everything back and is ready for its next appearance.
/// </summary>
public sealed class TriggerToggle : Component
{
    private const float Window = 1f;

    public List<GameObject> objectsInTrigger = new();
    public Vector3 initialScale;
    public bool working;

    protected override void OnActivated()
    {
        initialScale = Transform.LocalScale;
        StartRoutine(ScaleObject(GameObject, 0f));
    }

    public IEnumerator ScaleObject(GameObject obj, float scale)
    {
        yield return new WaitForSecondsRealtime(Window);
        obj.Transform.LocalScale = new Vector3(scale);
        working = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (working && other.CompareTag(DrawerObject.DragableTag))
        {
            other.GameObject.SetActive(false);
            objectsInTrigger.Add(other.GameObject);
        }
    }

    protected override void OnDeactivated()
    {
        foreach (var go in objectsInTrigger)
        {
            if (go != null)
            {
                go.SetActive(true);
            }
        }
        objectsInTrigger.Clear();
        Transform.LocalScale = initialScale;
        working = true;
    }
}
