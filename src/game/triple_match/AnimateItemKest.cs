namespace Game;

/// <summary>Rocks a goods item back and forth while it rests in the tray.</summary>
public sealed class AnimateItemKest : Component
{
    public float targetRotationAngle = 90f;
    public float rotationDuration = 1f;
    public Tween? rotationTween;

    public void StartAnimation()
    {
        StopAnimation();
        rotationTween = Transform.DoRotate(new Vector3(targetRotationAngle, 0, 0), rotationDuration)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo);
    }

    public void StopAnimation()
    {
        rotationTween?.Kill();
        rotationTween = null;
    }
}
