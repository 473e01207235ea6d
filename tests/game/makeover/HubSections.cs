/*
 * Builds small hub sections by hand on top of a HubRoom and keeps typed handles to their parts.
 * Build hands the room a callback that fills its section array through Section, and Section
 * records what it makes in Old, Editable and Locks. A section's number is therefore also its index
 * in those three lists.
 */
using System.Numerics;
using Platform;

namespace Game.Tests;

/// <summary>
/// The sections of a small main interior: each has two old items (the removable object is the first child of
/// each) and one editable item with two variants, plus its lock picture.
/// </summary>
internal sealed class HubSections
{
    public readonly List<VELT_ObjectsManager[]> Old = new();
    public readonly List<VELT_ObjectsManager> Editable = new();
    public readonly List<GameObject> Locks = new();

    public static HubRoom Build(int sections, out HubSections hub, Action<HubRoom>? configure = null)
    {
        // A lambda cannot capture an out parameter, so the callback works on this local, which is
        // the same object as hub.
        var built = new HubSections();
        hub = built;
        return new HubRoom(configure: room =>
        {
            room.Room.removeItem = new List<GameObject>();
            room.Room.level_EditableItems = new List<VELT_ObjectsManager>();
            // ToArray runs the lazy Select here, once and in ascending order; enumerating it again
            // would build and record the sections a second time.
            room.Room.sections = Enumerable.Range(0, sections).Select(s => built.Section(room, s)).ToArray();
            configure?.Invoke(room);
        });
    }

    private Sections Section(HubRoom room, int s)
    {
        var old = Enumerable.Range(0, 2).Select(k =>
        {
            var item = Item(room, $"Old{s}_{k}");
            // Has to be made before the two views, because Removable finds it as child 0.
            SceneKit.Empty("Removable", item.Transform);
            item.camera1Transform = SceneKit.Empty("View", item.Transform, new Vector3(0, 2, -3)).Transform;
            item.camera2Transform = SceneKit.Empty("Far View", item.Transform, new Vector3(0, 4, -6)).Transform;
            return item;
        }).ToArray();
        var editable = Item(room, $"Edit{s}");
        editable.editableButtons = SceneKit.Empty("Buttons", editable.Transform);
        editable.editableButtons.SetActive(false);
        editable.editableItemsData.objects = [SceneKit.Empty("Variant0", editable.Transform), SceneKit.Empty("Variant1", editable.Transform)];
        var padlock = SceneKit.Empty($"Lock{s}", room.Room.Transform);
        Old.Add(old);
        Editable.Add(editable);
        Locks.Add(padlock);
        return new Sections { removeableItems = [.. old], editableItems = [editable], sectionLockImage = padlock };
    }

    private static VELT_ObjectsManager Item(HubRoom room, string name)
    {
        var item = SceneKit.Empty(name, room.Room.Transform).AddComponent<VELT_ObjectsManager>();
        item.itemData = new ItemData { itemName = name };
        return item;
    }

    public GameObject Removable(int section, int k) => Old[section][k].Transform.GetChild(0).GameObject;
}
