namespace Game;

// Minimal stand-ins for classes another subsystem is landing; each goes as soon as the real one is on main.

public sealed class TimerUI : Component
{
    public static TimerUI? instance;
    public bool adtimer;

    public void StopTimer()
    {
    }
}
