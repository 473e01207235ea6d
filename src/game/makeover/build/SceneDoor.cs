namespace Game;

/// <summary>A door in the room that leads to another scene when the player taps it.</summary>
public sealed class SceneDoor : Component
{
    public string scene = "";

    protected override void OnFrame()
    {
        var camera = Camera.Main;
        if (!Input.PointerDown || camera == null || scene.Length == 0 || GetComponent<Collider>().Live() is not { } own)
        {
            return;
        }
        if (Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit) && hit.Collider == own)
        {
            Loading.LoadScene(scene);
        }
    }
}
