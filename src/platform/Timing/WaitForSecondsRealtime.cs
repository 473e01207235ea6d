namespace Platform;

/// <summary>Waits a number of real-time seconds (not slowed by the time scale).</summary>
public sealed class WaitForSecondsRealtime : Wait
{
    private readonly float seconds;
    private double until;

    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;

    internal override void Begin() => until = Engine.Current.Clock.RealNow + seconds;

    public override bool KeepWaiting => Engine.Current.Clock.RealNow < until - 1e-6;
}
