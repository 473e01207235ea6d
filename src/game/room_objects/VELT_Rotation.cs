/*
 * Animates an object between two poses, by rotation or by position depending on useRotation.
 * ToggleRotateble is the entry point: it starts the movement through StartTransformation, flips
 * isOpen and, if configured, switches the placement surfaces. At most one movement is tracked in
 * transformCoroutine, and a new press replaces it.
 */
namespace Game;

/// <summary>
/// A door, drawer or lid that each press animates to its other pose, turning or sliding, optionally switching the
/// placement surfaces inside it on and off with it.
/// </summary>
public sealed class VELT_Rotation : Component
{
    public Vector3 openRotationEuler;
    public Vector3 closeRotationEuler;
    public Vector3 openPosition;
    public Vector3 closePosition;
    public float duration = 2f;
    public Routine? transformCoroutine;
    public bool useLocalRotation;
    public bool useLocalPosition;
    public bool useRotation = true;
    public bool isOpen;
    public bool isOffPlacementColliders;
    public GameObject?[] placementCollidersToOff = [];
    public bool reverse;

    protected override void OnStarted()
    {
        if (isOffPlacementColliders)
        {
            // Surfaces begin switched off whatever reverse says; that flag only takes effect from
            // the first toggle.
            SetSurfacesActive(false);
        }
    }

    public void ToggleRotateble()
    {
        // Passes the state before the flip, so the order matters: with isOpen false the object
        // moves to the close pose and isOpen then becomes true. Flipping first would swap the
        // poses.
        StartTransformation(isOpen);
        isOpen = !isOpen;
        if (isOffPlacementColliders)
        {
            // Uses the state after the flip: when isOpen has just become true, surfaces go on, or
            // off if reverse is set.
            SetSurfacesActive(reverse ? !isOpen : isOpen);
        }
    }

    private void SetSurfacesActive(bool active)
    {
        foreach (var surface in placementCollidersToOff)
        {
            if (surface != null)
            {
                surface.SetActive(active);
            }
        }
    }

    public void StartTransformation(bool isOpen)
    {
        // The running movement is stopped first, or two routines would write the same transform
        // each frame. The new one starts from wherever the object is and takes the full duration,
        // even for a partial way back.
        StopRoutine(transformCoroutine);
        transformCoroutine = null;
        transformCoroutine = useRotation
            ? StartRoutine(RotateOverTime(MathUtil.FromEuler(isOpen ? openRotationEuler : closeRotationEuler), duration))
            : StartRoutine(MoveOverTime(isOpen ? openPosition : closePosition, duration));
    }

    private Quaternion CurrentRotation
    {
        get => useLocalRotation ? Transform.LocalRotation : Transform.Rotation;
        set
        {
            if (useLocalRotation)
            {
                Transform.LocalRotation = value;
            }
            else
            {
                Transform.Rotation = value;
            }
        }
    }

    private Vector3 CurrentPosition
    {
        get => useLocalPosition ? Transform.LocalPosition : Transform.Position;
        set
        {
            if (useLocalPosition)
            {
                Transform.LocalPosition = value;
            }
            else
            {
                Transform.Position = value;
            }
        }
    }

    public System.Collections.IEnumerator RotateOverTime(Quaternion targetRotation, float duration)
    {
        var start = CurrentRotation;
        // With a duration of 2, t = 0.5 gives a quarter turn of the way. A zero duration skips the
        // loop, so nothing is divided by it and the target is set at once.
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            CurrentRotation = Quaternion.Slerp(start, targetRotation, t / duration);
            yield return null;
        }
        CurrentRotation = targetRotation;
        transformCoroutine = null;
    }

    public System.Collections.IEnumerator MoveOverTime(Vector3 targetPosition, float duration)
    {
        var start = CurrentPosition;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            CurrentPosition = Vector3.Lerp(start, targetPosition, Math.Clamp(t / duration, 0f, 1f));
            yield return null;
        }
        // The loop stops short of the full fraction, so the exact end position is assigned here.
        CurrentPosition = targetPosition;
        transformCoroutine = null;
    }
}
