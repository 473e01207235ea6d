namespace Game;

/// <summary>
/// Turns a walker to face the way she is going, so a straight walk never looks like a slide; standing still while
/// the dialogue panel is open, she turns to the camera and talks to the player face to face, with her hands.
/// </summary>
public sealed class FaceMovement : Component
{
    public float turnSpeed = 10f;
    private Vector3 last;
    private Animator? animator;
    private CharacterMovement? walker;

    protected override void OnActivated()
    {
        last = Transform.Position;
        animator = GetComponent<Animator>();
        walker = GetComponent<CharacterMovement>();
    }

    protected override void OnLateFrame()
    {
        var p = Transform.Position;
        var moved = new Vector3(p.X - last.X, 0, p.Z - last.Z);
        last = p;
        var talking = moved.LengthSquared() < 1e-8f && IsTalking();
        if (animator != null)
        {
            animator.SetBool(GirlModel.TalkingFlag, talking);
        }
        // A walk to an editing spot turns her at its own speed.
        if (walker != null && walker.isChrMoving)
        {
            return;
        }
        if (!talking)
        {
            TurnTo(moved);
        }
        else if (Camera.Main.Live() is { } camera)
        {
            var c = camera.Transform.Position;
            TurnTo(new Vector3(c.X - p.X, 0, c.Z - p.Z));
        }
    }

    private static bool IsTalking()
    {
        var panel = DialogueSystem.instance != null ? DialogueSystem.instance.dialoguePanel : null;
        return panel != null && panel.ActiveInHierarchy;
    }

    private void TurnTo(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-8f)
        {
            return;
        }
        var look = MathUtil.LookRotation(direction, Vector3.UnitY);
        Transform.Rotation = MathUtil.Slerp(Transform.Rotation, look, Math.Clamp(turnSpeed * Time.DeltaTime, 0f, 1f));
    }
}
