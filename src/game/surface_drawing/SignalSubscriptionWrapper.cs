namespace Game;

/// <summary>A subscription of any signal type, known by the identifier its subscriber gave.</summary>
public abstract class SignalSubscriptionWrapper
{
    public abstract object Identifier { get; }
}
