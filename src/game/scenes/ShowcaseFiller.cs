namespace Game;

/// <summary>Fills and empties the showcase's bar so the fill amount is seen working.</summary>
public sealed class ShowcaseFiller : Component
{
    protected override void OnFrame()
    {
        var image = GetComponent<UiImage>();
        if (image is not null)
        {
            image.FillAmount = 0.5f + 0.5f * MathF.Sin(Time.GameTime);
        }
    }
}
