using System.Collections;

namespace Game;

/// <summary>Object moves, camera moves, the play button and the ad-loading notice.</summary>
public sealed partial class GameManager
{
    /// <summary>Speed factors of <see cref="MoveTo"/>: onto a destination, and back home (quicker).</summary>
    private const float PlaceSpeed = 10f;
    private const float HomeSpeed = 17f;

    /// <summary>Counts the moves started, so a finishing move knows whether a later one holds the handle.</summary>
    private int movesStarted;

    /// <summary>Flies an object to a point after a short pause; trash then becomes part of the box.</summary>
    public IEnumerator MoveTo(Transform targetPosition, Transform ObjPosition, bool isObjectMoveOnPlacedPosition, GameState gameState)
    {
        var move = ++movesStarted;
        yield return new WaitForSeconds(0.1f);
        startPos = ObjPosition.Position;
        endPos = targetPosition.Position;
        var speed = isObjectMoveOnPlacedPosition ? PlaceSpeed : HomeSpeed;
        var t = 0f;
        while (t < 1f)
        {
            ObjPosition.Position = startPos + (endPos - startPos) * Math.Clamp(t, 0f, 1f);
            t += Time.DeltaTime * speed;
            yield return null;
        }
        ObjPosition.Position = targetPosition.Position;
        if (gameState == GameState.TrashWork && targetPosition.Parent != null)
        {
            ObjPosition.SetParent(targetPosition.Parent);
        }
        // Only the latest move's handle is this one; an earlier move must not stop a later object's flight.
        if (move == movesStarted)
        {
            tempCoroutine = null;
        }
    }

    /// <summary>Slides an object <paramref name="distance"/> units along a direction, then hides its parent.</summary>
    public IEnumerator LerpPosition(Transform obj, Vector3 direction, float distance, float duration)
    {
        var previous = tempCoroutine;
        var start = obj.Position;
        var d = direction.Length() > 1e-5f ? Vector3.Normalize(direction) : Vector3.Zero;
        var target = start + d * distance;
        var t = 0f;
        while (t < duration)
        {
            obj.Position = start + (target - start) * Math.Clamp(t / duration, 0f, 1f);
            t += Time.DeltaTime;
            yield return null;
        }
        obj.Position = target;
        obj.Parent.Live()?.GameObject.SetActive(false);
        StopRoutine(previous);
    }

    /// <summary>Moves an object in a straight line to a point over <paramref name="duration"/> seconds of game time.</summary>
    public IEnumerator MoveToPosition(Transform objectToMove, Vector3 newPosition, float duration) =>
        Glide(objectToMove, newPosition, duration);

    /// <summary>The straight-line move behind every <c>MoveToPosition</c>; the caller's <c>StartRoutine</c> owns it.</summary>
    public static IEnumerator Glide(Transform objectToMove, Vector3 newPosition, float duration)
    {
        var start = objectToMove.Position;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            objectToMove.Position = start + (newPosition - start) * Math.Clamp(t / duration, 0f, 1f);
            yield return null;
        }
        objectToMove.Position = newPosition;
    }

    /// <summary>Eases the view camera's field of view to <paramref name="targetFOV"/>.</summary>
    public IEnumerator ChangeFOV(float targetFOV, float smoothSpeed)
    {
        var camera = smoothcamera != null ? smoothcamera.GetComponentInChildren<Camera>(includeInactive: true) : null;
        if (camera == null)
        {
            yield break;
        }
        var start = camera.FieldOfView;
        var t = 0f;
        while (MathF.Abs(camera.FieldOfView - targetFOV) > 0.1f)
        {
            t += Time.DeltaTime;
            camera.FieldOfView = start + Math.Clamp(t * smoothSpeed, 0f, 1f) * (targetFOV - start);
            yield return null;
        }
        camera.FieldOfView = targetFOV;
    }

    /// <summary>In the main interior, glides the view to the current section and puts the character there.</summary>
    public void ChangeCamera()
    {
        if (!isMainInterior)
        {
            return;
        }
        var i = Prefs.GetInt(VELT_Pref.CurrentSection);
        var view = i >= 0 && i < SectionCamPosition.Length ? SectionCamPosition[i] : null;
        if (smoothcamera != null && view != null)
        {
            StartRoutine(MoveToPosition(smoothcamera.Transform, view.Position, 1f));
        }
        var spot = i >= 0 && i < playersectionpos.Length ? playersectionpos[i] : null;
        if (_chrcontroller != null && spot != null)
        {
            _chrcontroller.Transform.Position = spot.Position;
        }
    }

    /// <summary>Glides the camera rig to face a point, without stopping its own movement.</summary>
    public void SetCameraTransform(Transform targetTransform)
    {
        if (cameraSystem != null)
        {
            StartRoutine(cameraSystem.SmoothMove(cameraSystem.Transform, targetTransform, 5f, false));
        }
    }

    /// <summary>Loads the next room by the room counter; past the list, any room but the first. Once per scene.</summary>
    public void PlayButton()
    {
        if (isClickedPlayButton)
        {
            return;
        }
        isClickedPlayButton = roomsNames.Length > 0;
        LoadNextRoom();
    }

    /// <summary>
    /// The room the play order comes to. The completion card's way on uses it directly: by then the completion
    /// sequence has used up the scene's one play.
    /// </summary>
    public void LoadNextRoom()
    {
        if (roomsNames.Length == 0)
        {
            Log.Error("PlayButton: the scene lists no rooms (roomsNames)");
            return;
        }
        var n = Prefs.GetInt(VELT_Pref.CurrentRoomNumber);
        var index = n >= 0 && n < roomsNames.Length ? n : GameRandom.Range(1, roomsNames.Length);
        Loading.LoadScene(roomsNames[Math.Min(index, roomsNames.Length - 1)]);
    }

    /// <summary>Shows the ad-loading notice for a second of real time, then asks for a gameplay interstitial.</summary>
    public IEnumerator adsloading()
    {
        var ui = UIManager.instance;
        var notice = ui != null ? ui.adsLoading : null;
        notice.Show(true);
        yield return new WaitForSecondsRealtime(1f);
        notice.Show(false);
        if (MaxAdManager.Instance.Live() is { } ads)
        {
            ads.isShowingAd = true;
            ads.ShowGamePlayInterstitial();
        }
    }
}
