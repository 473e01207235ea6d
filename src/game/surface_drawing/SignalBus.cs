namespace Game;

/// <summary>
/// Publish and subscribe by signal type within a scene. Subscribers are known by an identifier of their
/// choice, compared by reference, so two equal-looking identifiers are two subscribers.
/// </summary>
public sealed class SignalBus : Component
{
    private readonly Dictionary<Type, List<SignalSubscriptionWrapper>> _subscriptionsMap = new();

    public void Subscribe<TSignal>(Action<TSignal> callback, object identifier)
    {
        if (!_subscriptionsMap.TryGetValue(typeof(TSignal), out var list))
        {
            list = new List<SignalSubscriptionWrapper>();
            _subscriptionsMap[typeof(TSignal)] = list;
        }
        list.Add(new SignalSubscription<TSignal>(callback, identifier));
    }

    public void UnSubscribe<TSignal>(object identifier)
    {
        if (!_subscriptionsMap.TryGetValue(typeof(TSignal), out var list))
        {
            Log.Warning($"{identifier} not subscribed to signal {typeof(TSignal).Name}");
            return;
        }
        list.RemoveAll(s => ReferenceEquals(s.Identifier, identifier));
    }

    public void UnSubscribeFromAll(object identifier)
    {
        foreach (var list in _subscriptionsMap.Values)
        {
            list.RemoveAll(s => ReferenceEquals(s.Identifier, identifier));
        }
    }

    /// <summary>
    /// Calls every subscriber of the type in subscription order. It goes over the subscribers as they were when
    /// the signal was fired, so a callback may subscribe or unsubscribe without upsetting this round.
    /// </summary>
    public void FireSignal<TSignal>(TSignal signal)
    {
        var list = GetSignalSubscriptions<TSignal>();
        if (list is null)
        {
            return;
        }
        foreach (var subscription in list.ToArray())
        {
            ((SignalSubscription<TSignal>)subscription).Callback(signal);
        }
    }

    public List<SignalSubscriptionWrapper>? GetSignalSubscriptions<TSignal>()
    {
        if (_subscriptionsMap.TryGetValue(typeof(TSignal), out var list))
        {
            return list;
        }
        Log.Warning($"no subscriptions to signal {typeof(TSignal).Name}");
        return null;
    }
}
