namespace Game;

/// <summary>Fills and empties the showcase's bar so the fill amount is seen working.</summary>
public sealed class ShowcaseFiller : Component
{
    private UiImage? image;

    protected override void OnStarted() => image = GetComponent<UiImage>();

    protected override void OnFrame()
    {
        if (image != null)
        {
            image.FillAmount = 0.5f + 0.5f * MathF.Sin(Time.GameTime);
        }
    }
}
