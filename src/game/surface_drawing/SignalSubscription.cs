namespace Game;

/// <summary>A callback for one signal type under its subscriber's identifier.</summary>
public sealed class SignalSubscription<T>(Action<T> callback, object identifier) : SignalSubscriptionWrapper
{
    public Action<T> Callback { get; } = callback;

    public override object Identifier { get; } = identifier;
}
