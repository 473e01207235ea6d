using System.Collections;
using static Game.MakeoverAutoplay;

namespace Game;

/// <summary>
/// The built-in player of a room scene. It looks at the stage and does what a player would, through the pointer:
/// carries each piece of trash to the box (or spends a trash removal), taps the old items away, gives every item a
/// new look, opens the delivery box, puts each new item on a free cell, and leaves by the completion card.
/// </summary>
public static class RoomAutoplay
{
    /// <summary>Longest a room may take before the player gives up on it.</summary>
    public const float MaxSeconds = 600f;

    /// <summary>Pause after each action, as a person takes to look at the result.</summary>
    private const float Beat = 0.5f;

    /// <summary>Frames the pointer rests on a cell so the carried item catches up before the release.</summary>
    private const int SettleFrames = 150;

    /// <summary>Inside a cell from its corner, so the pointer lands on the surface and snaps to that cell.</summary>
    private static readonly Vector3 IntoCell = new(0.15f, 0.01f, 0.15f);

    public static IEnumerator Play(AutoplayBot bot)
    {
        var giveUpAt = Time.RealtimeSinceStartup + MaxSeconds;
        var tried = new HashSet<Vector3>();
        while (Time.RealtimeSinceStartup < giveUpAt)
        {
            var gm = GameManager.instance;
            var ui = UIManager.instance;
            if (gm == null || ui == null || gm.rooms == null)
            {
                yield return null;
                continue;
            }
            var step = Step(bot, gm, gm.rooms, ui, tried);
            if (step == null)
            {
                yield return null;
                continue;
            }
            yield return step;
            yield return bot.Wait(Beat);
        }
    }

    /// <summary>The next action for the stage the room is in; null while the room is busy between stages.</summary>
    private static IEnumerator? Step(AutoplayBot bot, GameManager gm, VELT_LevelHandler room, UIManager ui, HashSet<Vector3> tried)
    {
        if (FoldOpenBanner(bot) is { } fold)
        {
            return fold;
        }
        if (Shown(ui.levelCompletePanel) && Button(ui.levelCompletePanel!, "Continue").Live() is { } home)
        {
            return bot.Click(home);
        }
        if (Shown(ui.editableBar))
        {
            return PickLook(bot, gm, ui);
        }
        switch (gm.CurrentState)
        {
            case GameState.TrashWork:
                if (Shown(ui.trashremoveButton) && Prefs.GetInt(VELT_Pref.trashObject) > 0)
                {
                    return bot.Click(ui.trashremoveButton!.GetComponent<UiButton>()!);
                }
                var trash = room.trashObjects.FirstOrDefault(t => t != null && t.ActiveInHierarchy);
                if (trash != null && room.trashBox != null && room.trashBox.GetComponent<VELT_ObjectsManager>().Live()?.objPlacedPosition.Live() is { } drop)
                {
                    // Grabbed by its top, the part nothing in front of it can hide.
                    var grip = trash.GetComponent<Collider>().Live() is { } c ? c.Bounds.Center + new Vector3(0, c.Bounds.Extents.Y, 0) : trash.Transform.Position;
                    return bot.DragWorld(grip, drop.Position, 30, 10);
                }
                return null;
            case GameState.RemoveItems:
                return TapOldItem(bot, room);
            case GameState.EditItems:
                var item = room.level_EditableItems.FirstOrDefault(i => i != null && !i.editableItemsData.isEditingDone);
                var button = item != null ? VELT_ObjectsManager.EditButtonOf(item) : null;
                return button != null && button.ActiveInHierarchy ? bot.TapWorld(button.Transform.Position) : null;
            case GameState.BoxOpenning:
                if (Shown(ui.completeEditingButton))
                {
                    return bot.Click(ui.completeEditingButton!.GetComponent<UiButton>()!);
                }
                return TapBox(bot, room);
            case GameState.StartPlacemest:
                var closed = GameObject.FindObjectsOfType<VELT_Rotation>()
                    .FirstOrDefault(d => d.isOffPlacementColliders && !d.isOpen && OnScreen(bot, d.Transform.Position));
                if (closed != null)
                {
                    // Low on the front: the top edge can lie under a surface on the furniture's top.
                    var front = closed.GetComponent<BoxCollider>()!.Bounds;
                    return bot.TapWorld(front.Center - new Vector3(0, front.Extents.Y * 0.6f, 0));
                }
                var waiting = room.finalLevelPlacementItems.FirstOrDefault(i => i != null && i.GetComponent<VELT_ObjectsManager>().Live() is { isObjectIsOnSpawnerBox: true });
                if (waiting == null)
                {
                    return TapBox(bot, room);
                }
                var cell = FreeCell(bot, gm, tried);
                if (cell is null && tried.Count > 0)
                {
                    // Every free cell was tried once; a drag that missed (the window changed size under the finger,
                    // say) may land this time.
                    tried.Clear();
                    cell = FreeCell(bot, gm, tried);
                }
                if (cell is not { } target)
                {
                    return null;
                }
                tried.Add(target);
                return bot.DragWorld(waiting.Transform.Position + new Vector3(0, 0.15f, 0), target + IntoCell, 40, SettleFrames);
            default:
                return null;
        }
    }

    // Prefers a look the item does not have yet and that needs no video; the first one otherwise.
    private static IEnumerator? PickLook(AutoplayBot bot, GameManager gm, UIManager ui)
    {
        var bar = ui.editableBar!;
        var item = gm.vELT_ObjectsManager;
        if (item == null)
        {
            return null;
        }
        var looks = item.editableItemsData.objects.Length;
        var choose = bar.GetComponentsInChildren<UiButton>()
            .Where(b => b.Name == "Choose" || (b.Name == "Pick" && b.GameObject.ActiveInHierarchy))
            .Where(b => b.GameObject.ActiveInHierarchy)
            .ToList();
        return choose.Count == 0 ? null : bot.Click(choose[Math.Min(choose.Count - 1, looks - 1)]);
    }

    private static IEnumerator? TapBox(AutoplayBot bot, VELT_LevelHandler room)
    {
        var box = room.SpawnBox;
        var handle = box != null ? box.GetComponentInChildren<BoxCollider>() : null;
        return handle != null && box!.tempCoroutine == null ? bot.TapWorld(handle.Bounds.Center) : null;
    }

    /// <summary>A cell of an active surface that no placed item covers and that the player has not tried yet.</summary>
    private static Vector3? FreeCell(AutoplayBot bot, GameManager gm, HashSet<Vector3> tried)
    {
        var drag = gm.vELT_DragAndDrop;
        if (drag == null)
        {
            return null;
        }
        var taken = VELT_DragAndDrop.occupiedGridPositions.Where(e => e.Key.Exists).SelectMany(e => e.Value).ToHashSet();
        foreach (var surface in drag.levelPlacementColliders)
        {
            if (!surface.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var b = surface.Bounds;
            for (var x = b.Min.X; x <= b.Max.X; x += drag.gridSize)
            {
                for (var z = b.Min.Z; z <= b.Max.Z; z += drag.gridSize)
                {
                    var cell = new Vector3(x, b.Min.Y, z);
                    if (!taken.Contains(cell) && !tried.Contains(cell) && OnScreen(bot, cell + IntoCell))
                    {
                        return cell;
                    }
                }
            }
        }
        return null;
    }
}
