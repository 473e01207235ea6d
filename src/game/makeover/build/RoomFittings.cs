namespace Game;

/// <summary>The fixed fittings of a room that new items go onto or come out of: surfaces, drawers and the gift box.</summary>
public static class RoomFittings
{
    /// <summary>
    /// Slack past the last cell: the grid starts at the surface's minimum corner, so the surface ends a little beyond
    /// its last cell and snapping never reaches a cell more.
    /// </summary>
    private const float EdgeSlack = 0.45f;

    private const float Thickness = 0.04f;

    private const string OfferModel = "GiftOffer";

    /// <summary>A placement surface: its collider spans the cells, and soft tiles and dashed lines show where items go.</summary>
    public static Collider Surface(SurfaceContent s, Transform parent, int numLines)
    {
        var min = RoomPoints.Vec(s.cell);
        var size = new Vector3(s.cells[0] - 1 + EdgeSlack, Thickness, s.cells[1] - 1 + EdgeSlack);
        var go = SceneKit.Empty(s.name, parent);
        go.Transform.Position = min + size / 2;
        go.Layer = SceneLayers.Surface;
        var collider = SceneKit.Collider(go, Vector3.Zero, size);
        var plane = go.AddComponent<VELT_PlacementPlane>();
        plane.isTop = true;
        plane.isInsidePlacementCollider = s.keepsItems;
        var guide = SceneKit.Empty("Guide", go.Transform);
        for (var x = 0; x < s.cells[0]; x++)
        {
            for (var z = 0; z < s.cells[1]; z++)
            {
                var cell = min + new Vector3(x, 0.012f, z) - go.Transform.Position;
                ModelLibrary.Piece("GuideCell", "Cell", guide.Transform, cell, Vector3.One);
            }
        }
        for (var i = 0; i < numLines; i++)
        {
            var d = size.X / (numLines + 1) * (i + 1) - size.X / 2;
            var line = SceneKit.Empty("Line" + i, guide.Transform).AddComponent<LineRenderer>();
            line.UseLocalSpace = true;
            line.Color = Palette.Sky.WithAlpha(0.85f);
            line.Width = 0.03f;
            line.SetPositions([new Vector3(d, Thickness / 2 + 0.015f, -size.Z / 2), new Vector3(d, Thickness / 2 + 0.015f, size.Z / 2)]);
        }
        guide.AddComponent<PlacementGuide>();
        return collider;
    }

    /// <summary>
    /// A chest of drawers whose top drawer slides out, or a cupboard whose door swings open; opening it switches on
    /// the one-cell surface inside (in the drawer, which carries what is put in it; on the cupboard's shelf).
    /// </summary>
    public static (VELT_Rotation Part, Collider Inside) Drawer(DrawerContent d, Transform parent, int numLines)
    {
        var root = ModelLibrary.Build(d.model, RoomPoints.Colour(d), parent: parent, objectName: d.model);
        RoomPoints.Pose(root, d);
        var b = ModelLibrary.LocalBounds(root);
        // The moving part is a touch lighter than the furniture, so it reads as the part that opens.
        var wood = RoomPoints.Colour(d)?.Shade(1.04f);
        GameObject moving;
        VELT_Rotation part;
        Transform insideParent;
        Vector3 insideAt;
        if (d.motion == "slide")
        {
            moving = SceneKit.Empty("TopDrawer", root.Transform, new Vector3(0, b.Max.Y - 0.2f, b.Min.Z + 0.01f));
            ModelLibrary.Piece("DrawerFront", "Front", moving.Transform, Vector3.Zero, new Vector3(b.Size.X * 0.9f, 0.2f, 0.03f), wood);
            ModelLibrary.Piece("DrawerTray", "Tray", moving.Transform, new Vector3(0, -0.06f, b.Size.Z * 0.4f), new Vector3(b.Size.X * 0.86f, 0.06f, b.Size.Z * 0.8f), wood);
            ModelLibrary.Piece("DrawerKnob", "Knob", moving.Transform, new Vector3(0, 0, -0.03f), Vector3.One);
            part = moving.AddComponent<VELT_Rotation>();
            part.useRotation = false;
            part.useLocalPosition = true;
            part.openPosition = moving.Transform.LocalPosition;
            part.closePosition = moving.Transform.LocalPosition + new Vector3(0, 0, -b.Size.Z * 0.7f);
            moving.Tag = "Drawer";
            insideParent = moving.Transform;
            insideAt = new Vector3(0, -0.03f, b.Size.Z * 0.4f);
        }
        else
        {
            moving = SceneKit.Empty("DoorHinge", root.Transform, new Vector3(b.Min.X, 0, b.Min.Z - 0.02f));
            ModelLibrary.Piece("CupboardDoor", "Door", moving.Transform, new Vector3(b.Size.X / 2, b.Center.Y, 0), new Vector3(b.Size.X, b.Size.Y * 0.96f, 0.04f), wood);
            ModelLibrary.Piece("DoorHandle", "Handle", moving.Transform, new Vector3(b.Size.X * 0.88f, b.Center.Y, -0.04f), Vector3.One);
            part = moving.AddComponent<VELT_Rotation>();
            part.useLocalRotation = true;
            part.openRotationEuler = Vector3.Zero;
            part.closeRotationEuler = new Vector3(0, 105, 0);
            moving.Tag = "Door";
            insideParent = root.Transform;
            insideAt = new Vector3(0, b.Center.Y + 0.02f, 0);
        }
        part.duration = 0.8f;
        var bounds = ModelLibrary.LocalBounds(moving);
        SceneKit.Collider(moving, bounds.Center, Vector3.Max(bounds.Size, new Vector3(0.2f)));
        var centre = insideParent.TransformPoint(insideAt);
        var cell = centre - new Vector3(EdgeSlack / 2, 0, EdgeSlack / 2);
        var inside = Surface(new SurfaceContent { name = d.model + "Inside", cell = [cell.X, cell.Y, cell.Z], keepsItems = true }, parent, numLines);
        inside.Transform.SetParent(insideParent, keepWorldPose: true);
        part.isOffPlacementColliders = true;
        part.placementCollidersToOff = [inside.GameObject];
        return (part, inside);
    }

    /// <summary>The gift box: tapping it shows its offer over it; the video button opens it and out comes the reward.</summary>
    public static PremiumBox GiftBox(GiftBoxContent g, Transform parent)
    {
        var root = ModelLibrary.Build(g.model, RoomPoints.Colour(g), parent: parent, objectName: "GiftBox");
        RoomPoints.Pose(root, g);
        root.Tag = "GiftBox";
        RoomItems.Fit(root, minSize: 0.5f);
        var box = root.AddComponent<PremiumBox>();
        box.BoxAnim = root.AddComponent<Animator>();
        box.BoxAnim.Controller = BoxClips.GiftOpen(root.Transform);
        // The offer floats over the box, toward the camera.
        var offer = ModelLibrary.Build(OfferModel, parent: root.Transform, objectName: "Offer");
        offer.Transform.LocalPosition = new Vector3(0, 1.5f, -0.2f);
        offer.AddComponent<FaceCamera>();
        var video = ModelLibrary.Part(offer, OfferModel, "Video").GameObject;
        video.Tag = "giftVideo";
        SceneKit.Collider(video, Vector3.Zero, Vector3.One);
        var close = ModelLibrary.Part(offer, OfferModel, "Close").GameObject;
        close.Tag = "closeBox";
        // The close dot is small; its touch area is wider than what shows.
        SceneKit.Collider(close, Vector3.Zero, new Vector3(1.4f));
        offer.SetActive(false);
        box._canvas = offer;
        var reward = ModelLibrary.Build(g.reward, parent: parent, objectName: "GiftReward");
        reward.Transform.Position = root.Transform.Position;
        reward.Transform.EulerAngles = root.Transform.EulerAngles;
        reward.SetActive(false);
        box.SpawnObject = reward;
        box.particle = SceneKit.Burst("Shine", root.Transform, new Vector3(0, 0.5f, 0), 16, 1.2f);
        return box;
    }
}
