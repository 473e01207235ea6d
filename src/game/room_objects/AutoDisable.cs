namespace Game;

/// <summary>Hides its object a fixed time after it is shown (hints, effects).</summary>
public sealed class AutoDisable : Component
{
    public float hidetime;

    protected override void OnActivated()
    {
        // A hide still pending from an earlier showing must not cut this one short.
        CancelInvoke(Hide);
        Invoke(Hide, hidetime);
    }

    private void Hide() => GameObject.SetActive(false);
}
