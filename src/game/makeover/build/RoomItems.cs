namespace Game;

/// <summary>
/// Builders of the interactive objects of a makeover room, in the structure the drag controller expects: the
/// touched collider is tagged "Dragable", and the object component sits where each kind needs it.
/// </summary>
public static class RoomItems
{
    public const string Dragable = "Dragable";

    /// <summary>Trash is drawn a little larger than life so it reads from the room's height.</summary>
    private const float TrashScale = 1.35f;

    /// <summary>A piece of trash on the floor with its start spot and a dashed guide line to the box.</summary>
    public static VELT_ObjectsManager Trash(TrashContent t, int index, Vector3 dropPoint, Transform parent, Transform spots)
    {
        var go = ModelLibrary.Build(t.model, RoomPoints.Colour(t), parent: parent, objectName: "Trash" + index);
        RoomPoints.Pose(go, t, floorPoint: true);
        go.Transform.LocalScale = new Vector3(TrashScale);
        go.Tag = Dragable;
        Fit(go, minSize: 0.45f);
        var spot = SceneKit.Empty("TrashSpot" + index, spots);
        spot.Transform.Position = go.Transform.Position;
        var item = go.AddComponent<VELT_ObjectsManager>();
        item.objPlacedPosition = spot.Transform;
        item.itemData = new ItemData { itemType = ItemType.IsTrashItem, itemName = "Trash" + index };
        var line = go.AddComponent<LineRenderer>();
        line.Color = Color.White.WithAlpha(0.8f);
        line.Width = 0.04f;
        var from = go.Transform.Position + new Vector3(0, 0.05f, 0);
        var to = new Vector3(dropPoint.X, 0.05f, dropPoint.Z);
        line.SetPositions([from, Vector3.Lerp(from, to, 0.5f) + new Vector3(0, 0.01f, 0), to]);
        return item;
    }

    private const int LidOpenSound = 40, LidCloseSound = 20;

    private const string TrashBoxModel = "TrashBox";

    /// <summary>
    /// The trash box: a bin with a hinged lid, the drop point above it and a fill gauge on its front, all fitted to the
    /// model's "Bin". Drops are taken a little beyond the bin and over its open lid, so a throw that grazes it counts.
    /// </summary>
    public static VELT_ObjectsManager TrashBox(Vector3 at, Transform parent)
    {
        var go = ModelLibrary.Build(TrashBoxModel, parent: parent, objectName: "TrashBox");
        go.Transform.Position = at;
        go.Layer = VELT_DragAndDrop.TrashBoxLayer;
        var bin = ModelLibrary.Part(go, TrashBoxModel, "Bin");
        var catchCentre = bin.LocalPosition + new Vector3(0, 0.1f, 0);
        SceneKit.Collider(go, catchCentre, bin.LocalScale + new Vector3(0.2f));
        // The lid swings about its hinge, a part of the bin's model at the lid's back edge.
        var hinge = ModelLibrary.Part(go, TrashBoxModel, "LidHinge").GameObject;
        // The lid's clips ask for their sounds by name, as animation events do.
        var sounds = hinge.AddComponent<VELT_AnimationEvents>();
        sounds.audioSource = hinge.AddComponent<AudioSource>();
        sounds.audioSource.OutputGroup = Engine.Current.Audio.Ui;
        var bank = SoundBank.Shared;
        AudioClip lidOpen = bank.PopUps[LidOpenSound], lidClose = bank.PopUps[LidCloseSound];
        sounds.audioClips = [lidOpen, lidClose];
        hinge.AddComponent<Animator>().Controller = BoxClips.TrashLid(onOpening: () => sounds.PlaySound(lidOpen.Name), onClosing: () => sounds.PlaySound(lidClose.Name));
        var item = go.AddComponent<VELT_ObjectsManager>();
        item.objPlacedPosition = SceneKit.Empty("DropPoint", go.Transform, catchCentre).Transform;
        Gauge(item, go.Transform, new Vector3(0, 0.18f, -bin.LocalScale.Z / 2 - 0.02f), bin.LocalScale.X);
        return item;
    }

    /// <summary>
    /// An old item. Its first child holds the tap handle and is what the room lists and hides; the worn look beside it
    /// is the removal prop that flies off, after which the whole item is switched off.
    /// </summary>
    public static VELT_ObjectsManager OldItem(OldItemContent o, int index, Transform parent, ViewRig views)
    {
        var root = SceneKit.Empty("Old" + (o.itemName ?? index.ToString(System.Globalization.CultureInfo.InvariantCulture)), parent);
        RoomPoints.Pose(root, o);
        var holder = SceneKit.Empty("Removable", root.Transform);
        var look = ModelLibrary.Build(o.model, RoomPoints.Colour(o), worn: true, parent: root.Transform, objectName: "OldLook");
        var handle = SceneKit.Empty("Handle", holder.Transform);
        handle.Tag = Dragable;
        handle.Layer = VELT_DragAndDrop.OldItemLayer;
        var b = ModelLibrary.LocalBounds(look);
        SceneKit.Collider(handle, b.Center, Vector3.Max(b.Size + new Vector3(0.1f), new Vector3(0.5f)));
        var effect = SceneKit.Burst("Dust", root.Transform, b.Center, 30, 3f);
        effect.Colors = [Palette.Old, Palette.OldDark, Color.White];
        var item = root.AddComponent<VELT_ObjectsManager>();
        item.itemData = new ItemData { itemType = ItemType.IsRemoveableItem, itemName = o.itemName ?? "" };
        item.removeProbTransform = look.Transform;
        item.removeProbDirection = RoomPoints.Vec(o.fly);
        item.removeProbParticle = effect;
        (item.camera1Transform, item.camera2Transform) = views.Facing(root.Transform.Position + b.Center, root.Name);
        return item;
    }

    /// <summary>
    /// An editable item: its variants side by side under the root (variant 0 shown), the floating edit button, and a
    /// picture model of each variant for the editing bar.
    /// </summary>
    public static VELT_ObjectsManager Editable(EditableContent e, int index, Transform parent, Transform pictures, ViewRig views, bool mainInterior)
    {
        var root = SceneKit.Empty("Edit" + (e.itemName ?? index.ToString(System.Globalization.CultureInfo.InvariantCulture)), parent);
        root.Transform.Position = RoomPoints.Vec(e.at);
        root.Transform.EulerAngles = new Vector3(0, e.turn, 0);
        var variants = new GameObject?[e.variants.Count];
        var prices = new int[e.variants.Count];
        for (var k = 0; k < e.variants.Count; k++)
        {
            var v = e.variants[k];
            var model = ModelLibrary.Build(v.model, RoomPoints.Colour(v), v.worn, root.Transform, "Variant" + k);
            if (e.tiled && k > 0)
            {
                LayTileByTile(model);
            }
            model.SetActive(k == 0);
            variants[k] = model;
            prices[k] = v.price ?? 0;
        }
        // The button is both what the player touches and what the game shows and hides; its grandparent is the item.
        var holder = SceneKit.Empty("EditButtons", root.Transform, new Vector3(0, e.buttonHeight, 0));
        var button = SceneKit.Empty("EditButton", holder.Transform);
        button.Tag = Dragable;
        button.Layer = VELT_DragAndDrop.EditButtonLayer;
        SceneKit.Collider(button, Vector3.Zero, new Vector3(0.75f));
        var badge = EditBadge.Build(button.Transform);
        var looks = e.variants.Select((v, k) => ModelLibrary.Build(v.model, RoomPoints.Colour(v), v.worn, pictures, $"{root.Name}Picture{k}")).ToArray();
        // In the hub the bar's slot 0 is the look the item has now, so the item's pictures start at variant 1.
        var first = mainInterior ? 1 : 0;
        GameObject?[] shown = [.. looks.Skip(first)];
        var item = root.AddComponent<VELT_ObjectsManager>();
        if (mainInterior)
        {
            root.AddComponent<FirstLookPicture>().picture = looks[0];
        }
        item.itemData = new ItemData { itemType = ItemType.IsEditableItem, itemName = e.itemName ?? "" };
        item.editableItemsData = new EditableThings
        {
            objects = variants,
            objectPrices = prices,
            objectDisplayImages = shown,
            editableButtonImage = badge.GameObject,
        };
        item.editableButtons = button;
        root.AddComponent<VariantOffers>().video = [.. e.variants.Select(v => v.video)];
        var b = ModelLibrary.LocalBounds(variants[0]!);
        (item.camera1Transform, item.camera2Transform) = views.Facing(root.Transform.Position + b.Center, root.Name);
        return item;
    }

    /// <summary>A new floor drops in tile by tile, quickly enough to watch it whole.</summary>
    private static void LayTileByTile(GameObject floor)
    {
        var laying = floor.AddComponent<FloorAnimation>();
        laying.floorTiles = [.. floor.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.Name == "Tile").Select(r => r.GameObject)];
        laying.useLocalPosition = true;
        laying.delayBetweenTiles = 0.03f;
    }

    /// <summary>A box collider around a model's parts, at least <paramref name="minSize"/> on each side so small things are easy to grab.</summary>
    public static BoxCollider Fit(GameObject go, float minSize, bool trigger = false)
    {
        var b = ModelLibrary.LocalBounds(go);
        return SceneKit.Collider(go, b.Center, Vector3.Max(b.Size, new Vector3(minSize)), trigger);
    }

    /// <summary>
    /// A progress gauge across the front of a box <paramref name="width"/> wide, leaving a margin at each side: a bright
    /// bead that the display slides from the start point to the end point.
    /// </summary>
    public static void Gauge(VELT_ObjectsManager item, Transform parent, Vector3 at, float width)
    {
        var length = width - 0.2f;
        ModelLibrary.Piece("GaugeTrack", "GaugeTrack", parent, at, new Vector3(length + 0.08f, 0.1f, 0.02f));
        item.startPoint = SceneKit.Empty("GaugeStart", parent, at + new Vector3(-length / 2, 0, -0.02f)).Transform;
        item.endPoint = SceneKit.Empty("GaugeEnd", parent, at + new Vector3(length / 2, 0, -0.02f)).Transform;
        item.fillerBox = ModelLibrary.Piece("GaugeBead", "GaugeFill", parent, item.startPoint.LocalPosition, Vector3.One);
    }
}
