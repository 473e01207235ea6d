namespace Game;

/// <summary>The room's effects: the tap boop (the first plays at every tap) and the burst when all trash goes at once.</summary>
public sealed class ParticlesUsed
{
    public ParticleEffect?[] clickBoopParticles = [];
    public ParticleEffect? trashParticles;
}
