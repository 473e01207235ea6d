namespace Game;

/// <summary>
/// Builds the hub's characters (the girl and the house cat), its camera carrier and the first-run arrival (car, cameras, welcome porch, dialogue
/// and hints) from the hub's points. The hub builder calls it once and wires the result into its
/// <see cref="GameManager"/>: <c>smoothcamera</c> = the carrier (the hub's only game camera; it carries the touch
/// camera control), <c>_chrcontroller</c> = the character and <c>ingamecharacter</c> = her object; the hub's own
/// buttons and counters go into <see cref="Points.HideDuringTutorial"/>.
/// </summary>
public static class HubTutorialBuilder
{
    /// <summary>Where things stand in the hub, in world units, as the hub's content places them; the street side is toward -z.</summary>
    public sealed record Points
    {
        /// <summary>The car drives along these floor points and parks at the last one.</summary>
        public required Vector3[] CarPath { get; init; }

        /// <summary>The first dialogue spot, at the front door, where the welcome porch stands.</summary>
        public required Vector3 Spot1 { get; init; }

        /// <summary>The second dialogue spot, inside; she waits there afterwards.</summary>
        public required Vector3 Spot2 { get; init; }

        /// <summary>The front garden the cat pads about in: its centre on the floor and its size (x, z).</summary>
        public required Vector3 GardenCenter { get; init; }

        public required Vector2 GardenSize { get; init; }

        /// <summary>The game camera's first view.</summary>
        public required Vector3 CameraPosition { get; init; }

        public required Vector3 CameraLookAt { get; init; }

        /// <summary>Lowest and highest x and z the player can drag the game camera to.</summary>
        public required Vector2 CameraMin { get; init; }

        public required Vector2 CameraMax { get; init; }

        /// <summary>Hub objects (the makeover's buttons and counters) hidden while the arrival plays.</summary>
        public GameObject[] HideDuringTutorial { get; init; } = [];

        /// <summary>
        /// The points of the hub's content: the car's path, the front door (the spawn point) as the first spot, the
        /// first section's character spot as the second, and the camera free to roam around the section views.
        /// </summary>
        public static Points FromHub(HubContent hub)
        {
            var first = hub.sections.Count > 0 ? hub.sections[0] : null;
            var half = new Vector2(hub.shell.size[0], hub.shell.size[1]) / 2;
            var camera = V(hub.camera.position);
            // The carrier glides to every section's view, so the player's drags may roam a margin around all of them.
            var views = hub.sections.Select(x => V(x.camera.position)).Append(camera).ToList();
            var margin = new Vector2(ViewMargin);
            return new Points
            {
                CarPath = [.. hub.carPath.Select(V)],
                Spot1 = V(hub.spawnPoint),
                Spot2 = first is null ? V(hub.spawnPoint) : V(first.character),
                // The strip between the open front and the street, on the far side from the car's drive.
                GardenCenter = new Vector3(hub.carPath[^1][0] < 0 ? half.X / 2 : -half.X / 2, 0, -half.Y - 1.1f),
                GardenSize = new Vector2(half.X - 1f, 1.4f),
                CameraPosition = camera,
                CameraLookAt = V(hub.camera.lookAt),
                CameraMin = new Vector2(views.Min(v => v.X), views.Min(v => v.Z)) - margin,
                CameraMax = new Vector2(views.Max(v => v.X), views.Max(v => v.Z)) + margin,
            };
        }

        /// <summary>How far past the outermost views the player may drag the game camera.</summary>
        public const float ViewMargin = 3f;

        private static Vector3 V(float[] v) => new(v[0], v[1], v[2]);
    }

    /// <summary>What the hub builder wires: the character, the camera carrier and the tutorial's components.</summary>
    public sealed record Result(
        CharacterMovement Character,
        SmoothCameraSwitch Carrier,
        Camera GameCamera,
        TutorailState State,
        DialogueSystem Dialogue,
        MainSceneTutorail Arrival,
        CharacterAIController Cat);

    public static Result Build(Points points)
    {
        var dialogue = DialogueContent.Current;
        var (carrier, camera) = CameraCarrier(points);
        var spot1 = SceneKit.Empty("ChrSpot1", null, points.Spot1).Transform;
        var spot2 = SceneKit.Empty("ChrSpot2", null, points.Spot2).Transform;
        var girl = GirlModel.Build("Character", null, points.Spot2);
        // Waiting in the hub she faces the player's view, not the back wall.
        var toView = points.CameraPosition - points.Spot2;
        girl.Transform.Rotation = MathUtil.LookRotation(new Vector3(toView.X, 0, toView.Z), Vector3.UnitY);
        girl.AddComponent<PopIn>();
        var character = girl.AddComponent<CharacterMovement>();
        character.transform1 = spot1;
        character.transform2 = spot2;
        girl.SetActive(false);

        var terrace = TerraceModel.Build("Terrace", null, points.Spot1);
        var arrival = Arrival(points, girl, terrace, carrier.GameObject);

        var canvas = UiKit.Canvas("Tutorial Overlay", -1);
        var top = UiKit.Canvas("Tutorial Hints", 15);
        var panel = TutorialUi.Dialogue(UiKit.Canvas("Dialogue", 20).Transform, dialogue.Speaker);
        // In a short window the bubble would cover her: her view then keeps to the space below it.
        arrival._girlCamera!.AddComponent<ViewBelowPanel>().Panel = panel.Panel.GetComponent<UiRect>();
        var deletestuff = TutorialUi.Hint("DeleteStuff", top.Transform, "Tap the old furniture to clear it away!");

        var host = new GameObject("Tutorial");
        var state = host.AddComponent<TutorailState>();
        state.deletestuff = deletestuff;
        state.tutorialBG = TutorialUi.Dim(canvas.Transform);
        state.starhandimage = TutorialUi.Hand("StarHand", top.Transform, () => UIManager.instance.Live()?.starButton);
        state.playhandimage = TutorialUi.Hand("PlayHand", top.Transform, () => UIManager.instance.Live()?.playButtons);
        state.stardemo = TutorialUi.StarDemo(UiKit.Canvas("Star Demo", 25).Transform);
        state.terrace = terrace;
        state.tutorialcar = arrival.GameObject;
        state.hidetut = [.. points.HideDuringTutorial, deletestuff];

        var system = host.AddComponent<DialogueSystem>();
        system.dialogueText = panel.Line;
        system.dialoguePanel = panel.Panel;
        system.mainSceneTutorail = arrival;
        system.allDialogues = dialogue.Lists;
        panel.Next.AddListener(system.OnNextButtonClick);
        return new Result(character, carrier, camera, state, system, arrival, Cat(points));
    }

    /// <summary>The house cat, wandering the front garden on the navigation floor.</summary>
    private static CharacterAIController Cat(Points points)
    {
        var garden = SceneKit.Empty("Garden Walk", null, points.GardenCenter);
        garden.AddComponent<NavSurface>().Size = points.GardenSize;
        var cat = CatModel.Build("Cat", null, points.GardenCenter);
        var agent = cat.AddComponent<NavAgent>();
        agent.Speed = 0.8f;
        var walker = cat.AddComponent<CharacterAIController>();
        walker.destinationPoint = garden.Transform;
        walker.randomRadius = Math.Max(points.GardenSize.X, points.GardenSize.Y) / 2;
        walker.useRandomMode = true;
        cat.AddComponent<Wander>();
        return walker;
    }

    /// <summary>The game camera on its carrier, which glides between views and which the player drags and pinches.</summary>
    private static (SmoothCameraSwitch Carrier, Camera Camera) CameraCarrier(Points points)
    {
        var carrier = SceneKit.Empty("Game Camera", null, points.CameraPosition);
        var glide = carrier.AddComponent<SmoothCameraSwitch>();
        var touch = carrier.AddComponent<TouchCameraControl>();
        touch.BoundsMin = points.CameraMin;
        touch.BoundsMax = points.CameraMax;
        touch.MinFieldOfView = 40f;
        touch.MaxFieldOfView = 70f;
        var view = SceneKit.Camera(points.CameraPosition, points.CameraLookAt);
        view.Transform.SetParent(carrier.Transform, keepWorldPose: true);
        return (glide, view);
    }

    private static MainSceneTutorail Arrival(Points points, GameObject girl, GameObject terrace, GameObject gameCamera)
    {
        var root = new GameObject("TutorialCar");
        var path = points.CarPath;
        var parked = path[^1];
        var heading = path.Length > 1 ? Vector3.Normalize(path[^1] - path[^2]) : Vector3.UnitX;
        var toHouse = Vector3.Normalize(new Vector3(points.Spot1.X - parked.X, 0, points.Spot1.Z - parked.Z));
        // She gets out of the door on the house side, clear of the car.
        var side = new Vector3(-heading.Z, 0, heading.X);
        if (Vector3.Dot(side, toHouse) < 0)
        {
            side = -side;
        }

        Street(root.Transform, path);
        var car = CarModel.Build("Car", root.Transform, path[0]);
        var drive = car.AddComponent<CarDriveIn>();
        drive.path = path;
        drive.seconds = MainSceneTutorail.CarSeconds - 1f;
        car.SetActive(false);

        var carCamera = SceneKit.Camera(path[0] - heading * 5.5f + new Vector3(0, 2.6f, 0) + toHouse * -3f, path[0] + new Vector3(0, 0.7f, 0), 55f, "Car Camera");
        carCamera.Transform.SetParent(root.Transform, keepWorldPose: true);
        var orbit = carCamera.GameObject.AddComponent<CameraMove>();
        orbit.target = car.Transform;
        orbit.targetOffset = new Vector3(0, -0.7f, 0);
        carCamera.GameObject.SetActive(false);

        var burst = SceneKit.Burst("GirlPop", root.Transform, parked + side * 1.3f + new Vector3(0, 0.6f, 0), 36, 3f);
        var pop = burst.GameObject;
        burst.PlayOnActivate = true;
        burst.Colors = [Palette.Pink, Palette.Sun, Color.White, Palette.Lilac];
        pop.SetActive(false);

        // The girl's camera looks down on her from inside the house, a little toward her second spot: she talks
        // to the player with her car and the street behind her, and the car never comes between them.
        var across = new Vector3(-toHouse.Z, 0, toHouse.X);
        if (Vector3.Dot(across, points.Spot2 - points.Spot1) < 0)
        {
            across = -across;
        }
        var girlOffset = toHouse * 5f + across * 2f + new Vector3(0, 5f, 0);
        var girlCamera = SceneKit.Camera(points.Spot1 + girlOffset, points.Spot1, 38f, "Girl Camera");
        girlCamera.Transform.SetParent(root.Transform, keepWorldPose: true);
        var lens = girlCamera.GameObject.AddComponent<VirtualCamera>();
        lens.FieldOfView = 38f;
        lens.Follow = girl.Transform;
        lens.FollowOffset = girlOffset;
        lens.LookAt = girl.Transform;
        // Aimed at her chest: she stands mid-screen, between the speech bubble above and the banners below.
        lens.LookAtHeight = 1f;
        lens.Damping = 2.5f;
        var zoom = girlCamera.GameObject.AddComponent<SimpleZoom2D>();
        zoom.cam = lens;
        zoom.Minimum = 22f;
        zoom.Maximum = 60f;
        girlCamera.GameObject.SetActive(false);
        var reveal = root.AddComponent<HouseReveal>();
        reveal.lens = lens;
        // The hub view's own direction, nearer: she stands in the front of the picture with the room behind her.
        reveal.houseOffset = Vector3.Normalize(points.CameraPosition - points.CameraLookAt) * 11f;

        var arrival = root.AddComponent<MainSceneTutorail>();
        arrival.girlpopparticle = pop;
        arrival._car = car;
        arrival._carCamera = carCamera.GameObject;
        arrival._girl = girl;
        arrival._girlCamera = girlCamera.GameObject;
        arrival.terrace = terrace;
        arrival._gamecamera = gameCamera;
        root.SetActive(false);
        return arrival;
    }

    // The street the car drives along (content/models/Street.glb, centred on the start of its path) and the drive it
    // turns into, a unit piece of content/models/Drive.glb stretched along each further leg; there only while the
    // arrival plays.
    private static void Street(Transform parent, Vector3[] path)
    {
        ModelLibrary.Model("Street").Build(SceneKit.Empty("Street", parent, path[0]).Transform);
        var drive = ModelLibrary.Model("Drive");
        for (var i = 2; i < path.Length; i++)
        {
            var leg = path[i] - path[i - 1];
            var mid = (path[i] + path[i - 1]) / 2;
            var piece = SceneKit.Empty("Drive", parent, new Vector3(mid.X, -0.004f, mid.Z));
            piece.Transform.LocalEulerAngles = new Vector3(0, MathF.Atan2(leg.X, leg.Z) * MathUtil.Rad2Deg, 0);
            drive.Build(piece.Transform);
            // A width longer than the leg, so the legs meet at the corners.
            var width = ModelLibrary.LocalBounds(piece).Size.X;
            piece.Transform.LocalScale = new Vector3(1, 1, leg.Length() + width);
        }
    }
}
