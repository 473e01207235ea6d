namespace Platform;

/// <summary>The haptics plugin: initialise, then vibrate for a number of milliseconds.</summary>
public static class Haptics
{
    /// <summary>Prepares the vibration motor; on the desktop there is nothing to prepare.</summary>
    public static void Init()
    {
    }

    public static void Vibrate(int milliseconds) => Engine.Current.Services.Vibrate(milliseconds);
}
