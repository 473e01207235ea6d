namespace Game;

/// <summary>A flying-currency effect: the effect object starts where the currency leaves and is drawn to a point.</summary>
public sealed class AttractionParticles
{
    public GameObject? attrctionParticles;
    public Transform? attrctionParticlesTransform;

    /// <summary>Places the effect at <paramref name="from"/> and its target at <paramref name="to"/>, then plays it.</summary>
    public void Launch(GameObject? from, GameObject? to)
    {
        if (attrctionParticles == null)
        {
            return;
        }
        UiPlacement.MoveOnto(attrctionParticles, from);
        if (attrctionParticlesTransform != null)
        {
            UiPlacement.MoveOnto(attrctionParticlesTransform.GameObject, to);
        }
        // Playing again while a burst still flies starts a fresh one.
        attrctionParticles.SetActive(false);
        attrctionParticles.SetActive(true);
    }
}
