/*
 * Goals go to the navigation agent, which does the walking, while the animator's walking flag is
 * refreshed from the agent's velocity every late frame. SetDestination is the entry point and
 * picks between a fixed goal and a random one. Both depend on destinationPoint, which holds the
 * fixed goal and is also the centre of the random picks; without it no goal is sent.
 */
namespace Game;

/// <summary>Walks a character over the navigation floor, to a point or to random points around it.</summary>
public sealed class CharacterAIController : Component
{
    public const string WalkingFlag = "isWalking";

    public Transform? destinationPoint;
    public float randomRadius = 10f;
    public bool useRandomMode;
    public NavAgent? navMeshAgent;
    public Animator? animator;

    protected override void OnCreated()
    {
        if (navMeshAgent == null)
        {
            navMeshAgent = GetComponent<NavAgent>();
        }
        if (animator == null)
        {
            animator = GetComponent<Animator>();
        }
    }

    protected override void OnLateFrame() => UpdateAnimations();

    public void SetDestination(Transform? destination)
    {
        // A given destination ends random mode and is copied into destinationPoint, moving that
        // object. Null keeps the current mode: it picks a new random point, or sends the agent to
        // the stored point again.
        if (destination != null)
        {
            useRandomMode = false;
            if (destinationPoint != null)
            {
                destinationPoint.Position = destination.Position;
            }
        }
        if (useRandomMode)
        {
            SetRandomDestination();
        }
        else if (navMeshAgent != null && destinationPoint != null)
        {
            navMeshAgent.SetDestination(destinationPoint.Position);
        }
    }

    public void SetRandomDestination()
    {
        if (navMeshAgent == null || destinationPoint == null)
        {
            return;
        }
        var point = destinationPoint.Position + InsideUnitSphere() * randomRadius;
        // When no walkable spot is found, no new goal is sent to the agent.
        if (NavMesh.SamplePosition(point, out var walkable, randomRadius))
        {
            navMeshAgent.SetDestination(walkable);
        }
    }

    public void UpdateAnimations()
    {
        if (animator != null && navMeshAgent != null)
        {
            // The length is squared, so the walk animation starts above a speed of about 0.32.
            animator.SetBool(WalkingFlag, navMeshAgent.Velocity.LengthSquared() > 0.1f);
        }
    }

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f));
            // Points in the cube's corners are thrown away and drawn again: (0.9, 0.9, 0) has a
            // squared length of 1.62 and is rejected. Scaling them back instead would crowd points
            // toward the corners' directions.
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }
}
