namespace Game;

/// <summary>
/// Sends short system toasts. It lives on the sound manager's object and is reached as its
/// <c>toastManager</c>. Toasts are a phone facility: off the phone target nothing is shown.
/// </summary>
public sealed class VELT_ToastManager : Component
{
    public void SendToast(string message, bool isLongToast)
    {
        if (!Application.IsMobilePlatform)
        {
            return;
        }
        Toasts.Show(message, isLongToast);
    }

    /// <summary>
    /// The callers' usual path: a short toast on the phone target through the live sound manager; nothing when
    /// either is missing.
    /// </summary>
    public static void Send(string message)
    {
        if (Application.IsMobilePlatform && VELT_SoundManager.instance != null && VELT_SoundManager.instance.toastManager != null)
        {
            VELT_SoundManager.instance.toastManager.SendToast(message, false);
        }
    }
}
