namespace Game;

/// <summary>Scrolls the texture of its object's material with game time (water, conveyor belts).</summary>
public sealed class MoveMaterialOffset : Component
{
    public float speedX = 0.1f;
    public float speedY = 0.1f;
    public MeshRenderer? rend;

    protected override void OnStarted() => rend = GetComponent<MeshRenderer>();

    protected override void OnFrame()
    {
        if (rend != null)
        {
            rend.TextureOffset = new Vector2(Time.GameTime * speedX, Time.GameTime * speedY);
        }
    }
}
