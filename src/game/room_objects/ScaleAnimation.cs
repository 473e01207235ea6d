namespace Game;

/// <summary>The trash box's bounce: a quick squeeze and release each time trash lands in it.</summary>
public sealed class ScaleAnimation : Component
{
    public float scaleMin = 0.7f;
    public Vector3 originalScale;
    private bool hasOriginalScale;

    protected override void OnStarted() => Invoke(Delay, 1f);

    public void Delay()
    {
        RecordScale();
        StartAnimation();
    }

    // A bounce before the resting scale was recorded would squeeze the box to nothing; take the scale it has now.
    private void RecordScale()
    {
        if (!hasOriginalScale)
        {
            originalScale = Transform.LocalScale;
            hasOriginalScale = true;
        }
    }

    public void StartAnimation()
    {
        RecordScale();
        Transform.DoScale(originalScale * scaleMin, 0.4f).SetEase(Ease.Linear).OnComplete(ScaleUp);
    }

    public void ScaleUp() => Transform.DoScale(originalScale, 0.3f).SetEase(Ease.Linear);
}
