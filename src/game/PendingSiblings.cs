namespace Game;

// Minimal stand-ins for classes another subsystem is landing; each goes as soon as the real one is on main.

/// <summary>Stand-in: the makeover scene's stage holder, with the members the tutorial reads.</summary>
public sealed class GameManager : Component
{
    public static GameManager? instance;
    public CameraSystem? cameraSystem;
    public bool isMainInterior;

    protected override void OnCreated()
    {
        if (instance == null)
        {
            instance = this;
        }
    }
}

/// <summary>Stand-in: the makeover screen, with the click sound the dialogue plays.</summary>
public sealed class UIManager : Component
{
    public static UIManager? instance;

    protected override void OnCreated()
    {
        if (instance == null)
        {
            instance = this;
        }
    }

    public void PlayButtonClickSound(int index) => _ = index;
}
