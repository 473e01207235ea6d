namespace Game;

/// <summary>Runs authored actions when its object is shown and hidden.</summary>
public sealed class OnEnableDisable : Component
{
    public Action? onEnable;
    public Action? onDisable;

    protected override void OnActivated() => onEnable?.Invoke();

    protected override void OnDeactivated() => onDisable?.Invoke();
}
