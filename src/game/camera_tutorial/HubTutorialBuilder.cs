namespace Game;

/// <summary>
/// Builds the hub's character, its camera carrier and the first-run arrival (car, cameras, terrace, dialogue and
/// hints) from the hub's anchor points. The hub builder wires the result into its <see cref="GameManager"/>.
/// </summary>
public static class HubTutorialBuilder
{
    /// <summary>Where things stand in the hub, in world units; the street side is toward -z.</summary>
    public sealed record Points
    {
        /// <summary>The car drives along these floor points and parks at the last one.</summary>
        public Vector3[] CarPath { get; init; } = [new(-16, 0, -9.6f), new(-3.4f, 0, -9.6f)];

        /// <summary>The first dialogue spot, on the terrace.</summary>
        public Vector3 Spot1 { get; init; } = new(0.6f, 0, -6.1f);

        /// <summary>The second dialogue spot, inside.</summary>
        public Vector3 Spot2 { get; init; } = new(0.4f, 0, -2.4f);

        /// <summary>Where she stands before anything moves her (the hub places her per section).</summary>
        public Vector3 CharacterStart { get; init; } = new(0.4f, 0, -2.4f);

        public Vector3 TerraceCenter { get; init; } = new(0, 0, -6.2f);

        public Vector2 TerraceSize { get; init; } = new(6.4f, 2.4f);

        /// <summary>The game camera's first view.</summary>
        public Vector3 CameraPosition { get; init; } = new(0, 7.5f, -10.5f);

        public Vector3 CameraLookAt { get; init; } = new(0, 0.6f, -0.5f);

        /// <summary>Lowest and highest x and z the player can drag the game camera to.</summary>
        public Vector2 CameraMin { get; init; } = new(-4, -12);

        public Vector2 CameraMax { get; init; } = new(4, -8);

        /// <summary>Hub objects (the makeover's buttons and counters) hidden while the arrival plays.</summary>
        public GameObject[] HideDuringTutorial { get; init; } = [];

        /// <summary>Where the star button and the play button sit, for the hands that point at them.</summary>
        public Vector2 StarButtonAt { get; init; } = new(0, 420);

        public Vector2 PlayButtonAt { get; init; } = new(0, 260);
    }

    /// <summary>What the hub builder wires: the character, the camera carrier and the tutorial's components.</summary>
    public sealed record Result(
        CharacterMovement Character,
        SmoothCameraSwitch Carrier,
        Camera GameCamera,
        TouchCameraControl TouchControl,
        TutorailState State,
        DialogueSystem Dialogue,
        MainSceneTutorail Arrival);

    public static Result Build(Points points)
    {
        var dialogue = DialogueContent.Load();
        var (carrier, camera, touch) = CameraCarrier(points);
        var spot1 = SceneKit.Empty("ChrSpot1", null, points.Spot1).Transform;
        var spot2 = SceneKit.Empty("ChrSpot2", null, points.Spot2).Transform;
        var girl = GirlModel.Build("Character", null, points.CharacterStart);
        girl.AddComponent<PopIn>();
        var character = girl.AddComponent<CharacterMovement>();
        character.transform1 = spot1;
        character.transform2 = spot2;
        girl.SetActive(false);

        var terrace = TerraceModel.Build("Terrace", null, points.TerraceCenter, points.TerraceSize);
        var arrival = Arrival(points, girl, terrace, carrier.GameObject);

        var canvas = UiKit.Canvas("Tutorial Overlay", -1);
        var top = UiKit.Canvas("Tutorial Hints", 15);
        var panel = TutorialUi.Dialogue(UiKit.Canvas("Dialogue", 20).Transform, dialogue.Speaker);
        var deletestuff = TutorialUi.Hint("DeleteStuff", top.Transform, "Tap the old furniture to clear it away!");

        var host = new GameObject("Tutorial");
        var state = host.AddComponent<TutorailState>();
        state.deletestuff = deletestuff;
        state.tutorialBG = TutorialUi.Dim(canvas.Transform);
        state.starhandimage = TutorialUi.Hand("StarHand", top.Transform, new Vector2(0.5f, 0f), points.StarButtonAt + new Vector2(150, 60));
        state.playhandimage = TutorialUi.Hand("PlayHand", top.Transform, new Vector2(0.5f, 0f), points.PlayButtonAt + new Vector2(170, 60));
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
        return new Result(character, carrier, camera, touch, state, system, arrival);
    }

    /// <summary>The game camera on its carrier, which glides between views and which the player drags and pinches.</summary>
    public static (SmoothCameraSwitch Carrier, Camera Camera, TouchCameraControl Touch) CameraCarrier(Points points)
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
        return (glide, view, touch);
    }

    private static MainSceneTutorail Arrival(Points points, GameObject girl, GameObject terrace, GameObject gameCamera)
    {
        var root = new GameObject("TutorialCar");
        var path = points.CarPath;
        var parked = path[^1];
        var heading = path.Length > 1 ? Vector3.Normalize(path[^1] - path[^2]) : Vector3.UnitX;
        var toHouse = Vector3.Normalize(new Vector3(points.Spot1.X - parked.X, 0, points.Spot1.Z - parked.Z));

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

        var pop = SceneKit.Empty("GirlPop", root.Transform, parked + toHouse * 1.4f + new Vector3(0, 0.6f, 0));
        var burst = pop.AddComponent<ParticleEffect>();
        burst.PlayOnActivate = true;
        burst.Count = 36;
        burst.Shape = MeshShape.Sphere;
        burst.Colors = [Palette.Pink, Palette.Sun, Color.White, Palette.Lilac];
        pop.SetActive(false);

        var girlCamera = SceneKit.Camera(points.Spot1 + new Vector3(1.2f, 2.6f, -5f), points.Spot1 + Vector3.UnitY, 50f, "Girl Camera");
        girlCamera.Transform.SetParent(root.Transform, keepWorldPose: true);
        var lens = girlCamera.GameObject.AddComponent<VirtualCamera>();
        lens.FieldOfView = 50f;
        lens.Follow = girl.Transform;
        lens.FollowOffset = new Vector3(1.2f, 2.6f, -5f);
        lens.LookAt = girl.Transform;
        lens.LookAtHeight = 1f;
        lens.Damping = 2.5f;
        var zoom = girlCamera.GameObject.AddComponent<SimpleZoom2D>();
        zoom.cam = lens;
        zoom.Minimum = 30f;
        zoom.Maximum = 65f;
        girlCamera.GameObject.SetActive(false);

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

    // The street and lawn the car drives over, there only while the arrival plays.
    private static void Street(Transform parent, Vector3[] path)
    {
        var min = path[0];
        var max = path[0];
        foreach (var p in path)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var center = (min + max) / 2;
        var span = max - min;
        SceneKit.Part("Lawn", parent, MeshShape.Cube, new Vector3(center.X, -0.06f, center.Z + 1.5f), new Vector3(span.X + 30f, 0.1f, span.Z + 9f), Color.FromHex("#A5D6A7"));
        SceneKit.Part("Road", parent, MeshShape.Cube, new Vector3(center.X, -0.005f, center.Z), new Vector3(span.X + 30f, 0.02f, span.Z + 2.6f), Color.FromHex("#B0BEC5"));
        for (var x = center.X - span.X / 2 - 14f; x < center.X + span.X / 2 + 14f; x += 2.5f)
        {
            SceneKit.Part("Dash", parent, MeshShape.Cube, new Vector3(x, 0.01f, center.Z - 1.0f), new Vector3(1.2f, 0.01f, 0.12f), Color.White);
        }
    }
}
