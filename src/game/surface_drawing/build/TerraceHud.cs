using System.Globalization;

namespace Game;

/// <summary>
/// The terrace's caption and sounds: it listens on the scene's bus for placed decorations, names where each
/// one went and plays a drop sound.
/// </summary>
public sealed class TerraceHud : Component
{
    public SignalBus? signalBus;
    public UiText? caption;

    protected override void OnStarted()
    {
        if (signalBus != null)
        {
            signalBus.Subscribe<ObjectPlacedSignal>(OnPlaced, this);
        }
        if (VELT_SoundManager.instance != null)
        {
            VELT_SoundManager.instance.PlayBGM(2);
        }
    }

    protected override void OnDestroyed()
    {
        if (signalBus != null)
        {
            signalBus.UnSubscribeFromAll(this);
        }
    }

    private void OnPlaced(ObjectPlacedSignal signal)
    {
        if (caption != null)
        {
            var where = signal.Surface != null ? signal.Surface.Name.ToLower(CultureInfo.InvariantCulture) : "its place";
            caption.Text = $"{signal.Drawable.Name} is on the {where}.";
        }
        if (VELT_SoundManager.instance != null)
        {
            VELT_SoundManager.instance.PlayPopUpSound(GameRandom.Range(InterfaceSounds.DropFirst, InterfaceSounds.TrashTapFirst));
        }
    }
}
