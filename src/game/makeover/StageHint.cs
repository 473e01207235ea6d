namespace Game;

/// <summary>
/// Keeps the stage hint under the room's progress bar in step with the stage: when a stage starts and its work is
/// in the room, its own hint shows, so unpacking and placing get theirs and no hint of an earlier stage stays up. The trash hint still waits
/// for the first trash progress, and a panel shrinking away at the end of the trash is left to finish first.
/// </summary>
public sealed class StageHint : Component
{
    /// <summary>The hint panel.</summary>
    public GameObject? panel;

    /// <summary>The hints in stage order: trash, removal, editing, unpacking, placing, and the tap for the next new thing.</summary>
    public GameObject?[] hints = [];

    /// <summary>The placing stage's second hint: the last new thing is down and the box holds the next until tapped.</summary>
    public const int NextFromTheBox = 5;

    private GameState? shown;
    private int shownHint = -1;

    /// <summary>The hint of a stage, or -1 when the stage has none (the room is done).</summary>
    public static int HintOf(GameState state) => state switch
    {
        GameState.TrashWork => 0,
        GameState.RemoveItems => 1,
        GameState.EditItems or GameState.isEditing => 2,
        GameState.BoxOpenning => 3,
        GameState.StartPlacemest => 4,
        _ => -1,
    };

    /// <summary>
    /// The hint for the room as it is: while placing, once the thing handed out is down and more are to come, the
    /// box must be tapped for the next, and the hint says so rather than asking for a drag of nothing.
    /// </summary>
    public static int HintOf(GameManager manager, GameState state)
    {
        var hint = HintOf(state);
        if (state != GameState.StartPlacemest || manager.rooms.Live() is not { } room)
        {
            return hint;
        }
        // A thing on the box (or in the hand) is there to drag; else, with things still to come, the box is to tap.
        // Asked every frame, so it walks the list without building one.
        var toCome = false;
        foreach (var go in room.finalLevelPlacementItems)
        {
            if (go.Live()?.GetComponent<VELT_ObjectsManager>().Live() is not { } item)
            {
                continue;
            }
            if (item.isObjectIsOnSpawnerBox)
            {
                return hint;
            }
            toCome |= !item.isPlaced;
        }
        return toCome ? NextFromTheBox : hint;
    }

    /// <summary>
    /// Whether the stage's work is in the room yet: the old things come some seconds after the trash box closes,
    /// and the delivery box only once the player has said the looks are done and it has slid into its place.
    /// </summary>
    private static bool CanAct(GameManager manager, GameState state)
    {
        var room = manager.rooms.Live();
        var box = room != null ? room.SpawnBox.Live() : null;
        return state switch
        {
            GameState.RemoveItems => room == null || room.removeItem.Any(i => i != null && i.ActiveInHierarchy),
            GameState.BoxOpenning => box == null || (box.GameObject.ActiveInHierarchy && box.tempCoroutine == null),
            _ => true,
        };
    }

    protected override void OnLateFrame()
    {
        var manager = GameManager.instance;
        if (manager == null || panel == null)
        {
            return;
        }
        var state = manager.CurrentState;
        var hint = HintOf(manager, state);
        if (state == shown && hint == shownHint)
        {
            return;
        }
        // Mid-shrink it is left to finish; shrunk to nothing and shown again by the progress bar, it grows back here.
        var scale = panel.Transform.LocalScale.X;
        if (panel.ActiveSelf && scale > 0.001f && scale < 0.999f)
        {
            return;
        }
        if (!CanAct(manager, state))
        {
            // No hint before the player can do what it says; nor does the last stage's hint stay up meanwhile.
            panel.SetActive(false);
            return;
        }
        shown = state;
        shownHint = hint;
        if (hint < 0)
        {
            panel.SetActive(false);
            return;
        }
        if (state == GameState.TrashWork && !panel.ActiveSelf)
        {
            return;
        }
        panel.Transform.LocalScale = Vector3.One;
        panel.SetActive(true);
        for (var i = 0; i < hints.Length; i++)
        {
            hints[i].Show(i == hint);
        }
    }
}
