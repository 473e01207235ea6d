namespace Game;

/// <summary>Turns a walker to face the way she is going, so a straight walk never looks like a slide.</summary>
public sealed class FaceMovement : Component
{
    public float turnSpeed = 10f;
    private Vector3 last;

    protected override void OnActivated() => last = Transform.Position;

    protected override void OnLateFrame()
    {
        var p = Transform.Position;
        var moved = new Vector3(p.X - last.X, 0, p.Z - last.Z);
        last = p;
        if (moved.LengthSquared() < 1e-8f)
        {
            return;
        }
        var look = MathUtil.LookRotation(moved, Vector3.UnitY);
        Transform.Rotation = MathUtil.Slerp(Transform.Rotation, look, turnSpeed * Time.DeltaTime);
    }
}
