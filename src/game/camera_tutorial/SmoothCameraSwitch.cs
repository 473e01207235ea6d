namespace Game;

/// <summary>The camera carrier's glide to a new viewpoint: a share of the way each frame, done within 0.1 units.</summary>
public sealed class SmoothCameraSwitch : Component
{
    public float transitionSpeed = 5f;
    public Vector3 targetPosition;
    public bool isTransitioning;

    protected override void OnFrame()
    {
        if (!isTransitioning)
        {
            return;
        }
        Transform.Position = Vector3.Lerp(Transform.Position, targetPosition, Math.Clamp(Time.DeltaTime * transitionSpeed, 0f, 1f));
        if (Vector3.Distance(Transform.Position, targetPosition) < 0.1f)
        {
            isTransitioning = false;
        }
    }

    public void MoveToPosition(Transform newPosition)
    {
        Log.Info("Move to Position");
        targetPosition = newPosition.Position;
        isTransitioning = true;
    }
}
