/*
 * Showing the object hides the tiles, records where each one stands and starts a routine that
 * launches the drops in list order; hiding it writes the recorded places back. The arrays filled
 * on showing match floorTiles by index, so the tile list must stay unchanged while the object is
 * shown.
 */
using System.Collections;

namespace Game;

/// <summary>
/// Lays a floor tile by tile whenever it is shown: each tile appears a little above its place and drops into
/// it, one after the other. Hidden halfway, every tile goes back to its place.
/// </summary>
public sealed class FloorAnimation : Component
{
    private const float Lift = 0.8f;
    private const float DropSeconds = 0.2f;

    public GameObject[] floorTiles = [];
    /// <summary>
    /// Picks the space for both reading and writing, so flipping it while the object is shown would
    /// restore places in the wrong space.
    /// </summary>
    public bool useLocalPosition;
    public Vector3[] originalPositions = [];
    public Routine?[] transformCoroutines = [];
    /// <summary>
    /// Counted from start to start: ten tiles at 0.2 begin over about 1.8 seconds, and a value
    /// below DropSeconds makes drops overlap.
    /// </summary>
    public float delayBetweenTiles = 0.2f;

    protected override void OnActivated()
    {
        foreach (var tile in floorTiles)
        {
            tile.SetActive(false);
        }
        originalPositions = new Vector3[floorTiles.Length];
        transformCoroutines = new Routine?[floorTiles.Length];
        for (var i = 0; i < floorTiles.Length; i++)
        {
            originalPositions[i] = GetPosition(floorTiles[i]);
        }
        StartRoutine(AnimateTiles());
    }

    private IEnumerator AnimateTiles()
    {
        for (var i = 0; i < floorTiles.Length; i++)
        {
            StopRoutine(transformCoroutines[i]);
            transformCoroutines[i] = StartRoutine(MoveUpAndReturn(floorTiles[i], originalPositions[i] + new Vector3(0, Lift, 0), originalPositions[i], DropSeconds));
            yield return new WaitForSeconds(delayBetweenTiles);
        }
    }

    private IEnumerator MoveUpAndReturn(GameObject obj, Vector3 upPosition, Vector3 originalPosition, float duration)
    {
        // Lifted while still inactive, so the tile is not seen at its final place before it falls.
        SetPosition(obj, upPosition);
        yield return MoveOverTime(obj, originalPosition, duration);
    }

    private IEnumerator MoveOverTime(GameObject obj, Vector3 targetPosition, float duration)
    {
        obj.SetActive(true);
        var start = GetPosition(obj);
        var t = 0f;
        while (t < duration)
        {
            SetPosition(obj, start + (targetPosition - start) * Math.Clamp(t / duration, 0f, 1f));
            t += Time.DeltaTime;
            yield return null;
        }
        // The loop ends short of the target, so this lands the tile exactly; a zero duration comes
        // straight here.
        SetPosition(obj, targetPosition);
    }

    /// <summary>
    /// Before the first showing originalPositions is empty, so the loop touches nothing.
    /// </summary>
    protected override void OnDeactivated()
    {
        // Routines stop with the object; only the tiles' places need putting right.
        for (var i = 0; i < floorTiles.Length && i < originalPositions.Length; i++)
        {
            StopRoutine(transformCoroutines[i]);
            SetPosition(floorTiles[i], originalPositions[i]);
        }
    }

    private Vector3 GetPosition(GameObject tile) => useLocalPosition ? tile.Transform.LocalPosition : tile.Transform.Position;

    private void SetPosition(GameObject tile, Vector3 position)
    {
        if (useLocalPosition)
        {
            tile.Transform.LocalPosition = position;
        }
        else
        {
            tile.Transform.Position = position;
        }
    }
}
