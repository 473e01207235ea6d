namespace Game;

/// <summary>
/// The delivery box: a cardboard box (content/models/DeliveryBox.glb, its flaps as many as the room asks for) that
/// slides in when editing is done, opens flap by flap and then hands out the room's new items one at a time on its top.
/// </summary>
public static class DeliveryBoxBuilder
{
    private static readonly Color Cardboard = Color.FromHex("#D7B98E");

    /// <summary>Where the box waits before it slides in: off toward the camera.</summary>
    private static readonly Vector3 ArrivalOffset = new(0, 0, -5f);

    private const float Half = 0.5f;
    private const float Height = 0.7f;

    public static VELT_ObjectsManager Build(DeliveryBoxContent box, Transform parent, Transform spots)
    {
        var at = RoomPoints.Vec(box.at);
        var root = SceneKit.Empty("DeliveryBox", parent);
        root.Transform.Position = at + ArrivalOffset;
        var body = SceneKit.Empty("Body", root.Transform);
        ModelLibrary.Model("DeliveryBox").Build(body.Transform);
        var handle = SceneKit.Empty("BoxHandle", root.Transform);
        handle.Tag = RoomItems.Dragable;
        handle.Layer = VELT_DragAndDrop.DeliveryBoxLayer;
        SceneKit.Collider(handle, new Vector3(0, Height / 2, 0), new Vector3(Half * 2 + 0.1f, Height + 0.1f, Half * 2 + 0.1f));

        var item = root.AddComponent<VELT_ObjectsManager>();
        item.isSpawnerBox = true;
        var target = SceneKit.Empty("BoxSpot", spots);
        target.Transform.Position = at;
        item.spawnBoxTransform = target.Transform;
        var handOver = SceneKit.Empty("ItemSpot", root.Transform, new Vector3(0, Height + 0.02f, 0)).Transform;
        item.spawnBoxPlacementTransform = handOver;
        item.objPlacedPosition = handOver;
        // The flaps hang on the body, so the emptied box folds away with them when it is crushed.
        item.boxFoldable = Flaps(body.Transform, box.flaps);
        var sparkle = SceneKit.Empty("Sparkle", root.Transform, new Vector3(0, Height + 0.3f, 0)).AddComponent<ParticleEffect>();
        sparkle.Shape = MeshShape.Sphere;
        sparkle.Count = 20;
        item.spawnParticle = sparkle;
        var crush = body.AddComponent<Animator>();
        crush.Controller = BoxClips.Crush();
        item.SpawnBoxAnimator = crush;
        RoomItems.Gauge(item, body.Transform, new Vector3(0, 0.16f, -Half - 0.012f), 0.8f);
        item.levelPlacementPrefabs = box.items.Select((n, k) => NewItemTemplate(n, k)).ToList();
        return item;
    }

    // Flaps open in order: left, right, back, front, then further pairs on top of those.
    private static Animator?[] Flaps(Transform root, int count)
    {
        var flaps = new Animator?[count];
        for (var i = 0; i < count; i++)
        {
            var side = i % 4;
            var lift = Height + 0.015f * (i / 4 + 1);
            var (hinge, offset, size, open) = side switch
            {
                0 => (new Vector3(-Half, lift, 0), new Vector3(Half / 2, 0, 0), new Vector3(Half, 0.03f, Half * 2), new Vector3(0, 0, 210)),
                1 => (new Vector3(Half, lift, 0), new Vector3(-Half / 2, 0, 0), new Vector3(Half, 0.03f, Half * 2), new Vector3(0, 0, -210)),
                2 => (new Vector3(0, lift, Half), new Vector3(0, 0, -Half / 2), new Vector3(Half * 2, 0.03f, Half), new Vector3(210, 0, 0)),
                _ => (new Vector3(0, lift, -Half), new Vector3(0, 0, Half / 2), new Vector3(Half * 2, 0.03f, Half), new Vector3(-210, 0, 0)),
            };
            var pivot = SceneKit.Empty("Flap" + i, root, hinge);
            SceneKit.Part("Leaf", pivot.Transform, MeshShape.Cube, offset, size, Cardboard.Shade(1f - 0.04f * i));
            var animator = pivot.AddComponent<Animator>();
            animator.Controller = BoxClips.Flap(open);
            flaps[i] = animator;
        }
        return flaps;
    }

    /// <summary>A new item as the box clones it: a bright model with a trigger around it and a stack point on top.</summary>
    public static Template NewItemTemplate(NewItemContent n, int index) => new("NewItem" + index + n.model, () =>
    {
        var go = ModelLibrary.Build(n.model, RoomPoints.Colour(n), objectName: n.model);
        go.Tag = RoomItems.Dragable;
        var collider = RoomItems.Fit(go, minSize: 0.3f, trigger: true);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var top = SceneKit.Empty("StackPoint", go.Transform, new Vector3(0, collider.Center.Y + collider.Size.Y / 2, 0));
        var item = go.AddComponent<VELT_ObjectsManager>();
        item.isItem = true;
        item.isStackType = n.stackable;
        item.StackColliderObject = top;
        return go;
    });
}
