namespace Game;

/// <summary>
/// Walks the character to a target point. Walk A stops within 0.5 units and, until the first-run dialogues are
/// over, opens the next dialogue list; walk B turns her along the way and stops within 0.1 units, facing on.
/// </summary>
public sealed class CharacterMovement : Component
{
    public const string WalkingFlag = "Walking";

    public float speed = 2f;
    public Transform? target;
    public Transform? transform1;
    public Transform? transform2;
    public Animator? animator;
    public bool isMoving;
    public bool isChrMoving;
    public float rotationSpeed = 2f;

    protected override void OnStarted()
    {
        if (animator == null)
        {
            animator = GetComponent<Animator>();
        }
    }

    protected override void OnFrame()
    {
        if (isMoving)
        {
            WalkA();
        }
        if (isChrMoving)
        {
            WalkB();
        }
    }

    public void MoveToPoint(Transform targetPoint)
    {
        target = targetPoint;
        isMoving = true;
        SetWalking(true);
    }

    private void WalkA()
    {
        if (target == null)
        {
            return;
        }
        Step();
        if (Vector3.Distance(Transform.Position, target.Position) < 0.5f)
        {
            isMoving = false;
            SetWalking(false);
            if (Prefs.GetInt(TutorailState.chrtutorialKey) != 2 && DialogueSystem.instance != null)
            {
                DialogueSystem.instance.StartNextDialogueList();
            }
        }
    }

    private void WalkB()
    {
        if (target == null)
        {
            return;
        }
        Step();
        var to = target.Position - Transform.Position;
        var direction = to.Length() > 0.00001f ? Vector3.Normalize(to) : Vector3.Zero;
        if (direction != Vector3.Zero)
        {
            var look = MathUtil.LookRotation(direction, Vector3.UnitY);
            Transform.Rotation = MathUtil.Slerp(Transform.Rotation, look, rotationSpeed * Time.DeltaTime);
        }
        if (Vector3.Distance(Transform.Position, target.Position) < 0.1f)
        {
            isMoving = false;
            isChrMoving = false;
            SetWalking(false);
            // Standing exactly on the spot leaves nothing to look along: she keeps her facing.
            if (direction != Vector3.Zero)
            {
                Transform.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
            }
        }
    }

    private void Step()
    {
        if (target != null)
        {
            Transform.Position = MathUtil.MoveTowards(Transform.Position, target.Position, speed * Time.DeltaTime);
        }
    }

    private void SetWalking(bool walking)
    {
        if (animator != null)
        {
            animator.SetBool(WalkingFlag, walking);
        }
    }
}
