namespace Game;

/// <summary>A gentle, endless grow-and-shrink that draws the eye to a hint or a button.</summary>
public sealed class HintPulse : Component
{
    public float scale = 1.15f;
    public float seconds = 0.55f;
    private Tween? pulse;

    protected override void OnActivated()
    {
        Transform.LocalScale = Vector3.One;
        pulse = Transform.DoScale(scale, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void OnDeactivated()
    {
        pulse?.Kill();
        Transform.LocalScale = Vector3.One;
    }
}
