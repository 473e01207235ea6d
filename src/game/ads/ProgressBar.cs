namespace Game;

/// <summary>Keeps a bar's fill on a progress from 0 to 1, read every frame (the start-up's hand-over, the scene loader).</summary>
public sealed class ProgressBar : Component
{
    public UiImage? Fill;
    public Func<float> Source = static () => 0f;

    protected override void OnLateFrame()
    {
        if (Fill.Live() is { } fill)
        {
            fill.FillAmount = Math.Clamp(Source(), 0f, 1f);
        }
    }
}
