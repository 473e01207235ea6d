namespace Game;

/// <summary>
/// Drives the car along its path when it appears: it rolls in, slows down and parks at the last point, its
/// wheels turning with the distance covered and its engine humming.
/// </summary>
public sealed class CarDriveIn : Component
{
    public Vector3[] path = [];
    public float seconds = 5f;
    private Vector3 last;
    private Tween? drive;
    private Transform[] wheels = [];

    // The car is built with its wheels before it is given a drive.
    protected override void OnCreated() => wheels = [.. Transform.Children.Where(c => c.Name == "Wheel")];

    protected override void OnActivated()
    {
        if (path.Length == 0)
        {
            return;
        }
        Transform.Position = path[0];
        last = path[0];
        Face(path.Length > 1 ? path[1] - path[0] : Transform.Forward);
        drive?.Kill();
        var total = Length();
        drive = Tweens.To(0f, 1f, seconds, Follow).SetEase(Ease.OutCubic);
        var engine = GetComponent<AudioSource>();
        if (engine != null)
        {
            engine.Play();
        }

        void Follow(float share)
        {
            var along = share * total;
            for (var i = 1; i < path.Length; i++)
            {
                var leg = Vector3.Distance(path[i - 1], path[i]);
                if (along <= leg || i == path.Length - 1)
                {
                    var p = Vector3.Lerp(path[i - 1], path[i], leg <= 0 ? 1f : Math.Min(1f, along / leg));
                    Face(path[i] - path[i - 1]);
                    Transform.Position = p;
                    return;
                }
                along -= leg;
            }
        }
    }

    protected override void OnDeactivated() => drive?.Kill();

    protected override void OnLateFrame()
    {
        var moved = Vector3.Distance(Transform.Position, last);
        last = Transform.Position;
        if (moved <= 0)
        {
            return;
        }
        // Wheels of radius 0.32 turn one radian for every 0.32 units driven.
        var degrees = moved / 0.32f * MathUtil.Rad2Deg;
        var turn = MathUtil.FromEuler(degrees, 0, 0);
        foreach (var wheel in wheels)
        {
            wheel.LocalRotation = Quaternion.Concatenate(wheel.LocalRotation, turn);
        }
    }

    private float Length()
    {
        var total = 0f;
        for (var i = 1; i < path.Length; i++)
        {
            total += Vector3.Distance(path[i - 1], path[i]);
        }
        return total;
    }

    private void Face(Vector3 direction)
    {
        direction.Y = 0;
        if (direction.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
        }
    }
}
