namespace Platform;

/// <summary>The phone's toast facility: a short message at the bottom of the window.</summary>
public static class Toasts
{
    /// <summary>Shows <paramref name="text"/> for a short (2 s) or long (3.5 s) time.</summary>
    public static void Show(string text, bool longDuration = false) => Engine.Current.Ui.ShowToast(text, longDuration);
}
