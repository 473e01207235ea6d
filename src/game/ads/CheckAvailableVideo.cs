using System.Collections;

namespace Game;

/// <summary>Shows the free variant of an item button once the item was unlocked by a video, else the video variant.</summary>
public sealed class CheckAvailableVideo : Component
{
    public GameObject? _video;
    public GameObject? _withoutvideo;
    public string objectname = "";

    protected override void OnActivated() => StartRoutine(Check());

    private IEnumerator Check()
    {
        // The editing bar opens a moment before the room object it edits is set.
        yield return new WaitForSecondsRealtime(0.2f);
        if (GameManager.instance.Live() is not { } game || game.vELT_ObjectsManager == null)
        {
            yield break;
        }
        objectname = game.vELT_ObjectsManager.Name;
        var unlocked = Prefs.GetInt(objectname) == 1;
        _withoutvideo.Live()?.SetActive(unlocked);
        _video.Live()?.SetActive(!unlocked);
    }
}
