namespace Game;

/// <summary>
/// The delivery box: a cardboard box (content/models/DeliveryBox.glb, with BoxFlap.glb flaps, as many as the room asks for) that
/// slides in when editing is done, opens flap by flap and then hands out the room's new items one at a time on its top.
/// </summary>
public static class DeliveryBoxBuilder
{
    /// <summary>Where the box waits before it slides in: off toward the camera.</summary>
    private static readonly Vector3 ArrivalOffset = new(0, 0, -5f);

    private const string BoxModel = "DeliveryBox";

    public static VELT_ObjectsManager Build(DeliveryBoxContent box, Transform parent, Transform spots)
    {
        var at = RoomPoints.Vec(box.at);
        var root = SceneKit.Empty("DeliveryBox", parent);
        root.Transform.Position = at + ArrivalOffset;
        var body = SceneKit.Empty("Body", root.Transform);
        ModelLibrary.Model(BoxModel).Build(body.Transform);
        // The handle, the flaps and the spot the items come out on fit the box the model has: its part "Box".
        var shell = ModelLibrary.Part(body, BoxModel, "Box");
        var half = new Vector2(shell.LocalScale.X / 2, shell.LocalScale.Z / 2);
        var height = shell.LocalPosition.Y + shell.LocalScale.Y / 2;
        var handle = SceneKit.Empty("BoxHandle", root.Transform);
        handle.Tag = RoomItems.Dragable;
        handle.Layer = VELT_DragAndDrop.DeliveryBoxLayer;
        SceneKit.Collider(handle, new Vector3(0, height / 2, 0), new Vector3(half.X * 2 + 0.1f, height + 0.1f, half.Y * 2 + 0.1f));

        var item = root.AddComponent<VELT_ObjectsManager>();
        item.isSpawnerBox = true;
        var target = SceneKit.Empty("BoxSpot", spots);
        target.Transform.Position = at;
        item.spawnBoxTransform = target.Transform;
        var handOver = SceneKit.Empty("ItemSpot", root.Transform, new Vector3(0, height + 0.02f, 0)).Transform;
        item.spawnBoxPlacementTransform = handOver;
        item.objPlacedPosition = handOver;
        // The flaps hang on the body, so the emptied box folds away with them when it is crushed.
        item.boxFoldable = Flaps(body.Transform, box.flaps, half, height);
        var sparkle = SceneKit.Burst("Sparkle", root.Transform, new Vector3(0, height + 0.3f, 0), 20, 3f);
        item.spawnParticle = sparkle;
        var crush = body.AddComponent<Animator>();
        crush.Controller = BoxClips.Crush();
        item.SpawnBoxAnimator = crush;
        RoomItems.Gauge(item, body.Transform, new Vector3(0, 0.16f, -half.Y - 0.012f), half.X * 2);
        item.levelPlacementPrefabs = box.items.Select((n, k) => NewItemTemplate(n, k)).ToList();
        return item;
    }

    // Flaps open in order: left, right, back, front, then further pairs on top of those.
    private static Animator?[] Flaps(Transform root, int count, Vector2 half, float height)
    {
        var flaps = new Animator?[count];
        for (var i = 0; i < count; i++)
        {
            var side = i % 4;
            var lift = height + 0.015f * (i / 4 + 1);
            var (hinge, offset, size, open) = side switch
            {
                0 => (new Vector3(-half.X, lift, 0), new Vector3(half.X / 2, 0, 0), new Vector3(half.X, 0.03f, half.Y * 2), new Vector3(0, 0, 210)),
                1 => (new Vector3(half.X, lift, 0), new Vector3(-half.X / 2, 0, 0), new Vector3(half.X, 0.03f, half.Y * 2), new Vector3(0, 0, -210)),
                2 => (new Vector3(0, lift, half.Y), new Vector3(0, 0, -half.Y / 2), new Vector3(half.X * 2, 0.03f, half.Y), new Vector3(210, 0, 0)),
                _ => (new Vector3(0, lift, -half.Y), new Vector3(0, 0, half.Y / 2), new Vector3(half.X * 2, 0.03f, half.Y), new Vector3(-210, 0, 0)),
            };
            var pivot = SceneKit.Empty("Flap" + i, root, hinge);
            var leaf = ModelLibrary.Piece("BoxFlap", "Leaf", pivot.Transform, offset, size);
            // Each flap a shade darker than the one before, so the layers read apart.
            foreach (var r in leaf.GetComponentsInChildren<MeshRenderer>())
            {
                r.Color = r.Color.Shade(1f - 0.04f * i);
            }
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
