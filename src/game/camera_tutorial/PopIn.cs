namespace Game;

/// <summary>Springs its object up from small whenever it appears.</summary>
public sealed class PopIn : Component
{
    public float seconds = 0.45f;

    protected override void OnActivated()
    {
        Transform.LocalScale = new Vector3(0.3f);
        Transform.DoScale(1f, seconds).SetEase(Ease.OutBack);
    }
}
