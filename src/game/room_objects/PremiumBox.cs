namespace Game;

/// <summary>A gift box opened by a rewarded video; the drag controller runs its offer and opening.</summary>
public sealed class PremiumBox : Component
{
    public GameObject? _canvas;
    public Animator? BoxAnim;
    public ParticleEffect? particle;
    public GameObject? SpawnObject;

    protected override void OnStarted()
    {
        if (particle != null)
        {
            particle.Play();
        }
    }
}
