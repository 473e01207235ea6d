namespace Platform;

/// <summary>Waits a number of game-time seconds (slowed by the time scale).</summary>
public sealed class WaitForSeconds : Wait
{
    private readonly float seconds;
    private double until;

    public WaitForSeconds(float seconds) => this.seconds = seconds;

    internal override void Begin() => until = Time.GameTime + seconds;

    public override bool KeepWaiting => Engine.Current.Clock.GameTime < until - 1e-6;
}
