using System.Globalization;

namespace Game;

/// <summary>
/// The terrace's caption and sounds: it watches the drawing system's hand, and when a decoration is let go it names
/// where the decoration went and plays a drop sound.
/// </summary>
public sealed class TerraceHud : Component
{
    public DrawingSystem? drawing;
    public UiText? caption;
    private DrawableObject? held;

    protected override void OnStarted()
    {
        if (VELT_SoundManager.instance != null)
        {
            VELT_SoundManager.instance.PlayBGM(2);
        }
    }

    protected override void OnLateFrame()
    {
        var now = drawing != null ? drawing.DrawnObject : null;
        if (held != null && now == null)
        {
            OnPlaced(held);
        }
        held = now;
    }

    private void OnPlaced(DrawableObject placed)
    {
        if (caption != null)
        {
            var where = placed.LastCorrectSurface != null ? placed.LastCorrectSurface.Name.ToLower(CultureInfo.InvariantCulture) : "its place";
            caption.Text = $"{placed.Name} is on the {where}.";
        }
        if (VELT_SoundManager.instance != null)
        {
            VELT_SoundManager.instance.PlayPopUpSound(GameRandom.Range(InterfaceSounds.DropFirst, InterfaceSounds.TrashTapFirst));
        }
    }
}
