namespace Game;

/// <summary>
/// Keeps a navigation walker pottering about: whenever it has arrived it rests a few seconds, then sets off to a
/// random point around its destination point.
/// </summary>
public sealed class Wander : Component
{
    public float minRest = 1.5f;
    public float maxRest = 4.5f;
    private CharacterAIController? walker;
    private float restLeft;

    protected override void OnStarted()
    {
        walker = GetComponent<CharacterAIController>();
        restLeft = GameRandom.Range(minRest, maxRest);
    }

    protected override void OnFrame()
    {
        if (walker == null || walker.navMeshAgent == null || walker.navMeshAgent.HasPath)
        {
            return;
        }
        restLeft -= Time.DeltaTime;
        if (restLeft <= 0)
        {
            walker.useRandomMode = true;
            walker.SetRandomDestination();
            restLeft = GameRandom.Range(minRest, maxRest);
        }
    }
}
