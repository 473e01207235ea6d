namespace Game;

/// <summary>
/// The hub's character, a girl made of primitive parts (hair in a ponytail, a sundress, arms, legs and shoes) with an
/// idle sway and a walk cycle that the "Walking" flag switches between.
/// </summary>
public static class GirlModel
{
    private static readonly Color Skin = Color.FromHex("#F6CDB0");
    private static readonly Color Hair = Color.FromHex("#6D4C41");
    private static readonly Color Dress = Palette.Coral;
    private static readonly Color Shoe = Color.FromHex("#5C6BC0");
    private static readonly Color Eye = Color.FromHex("#3E2723");
    private static readonly Color Cheek = Color.FromHex("#F48FB1");

    /// <summary>Set while she speaks to the player: she talks with her hands.</summary>
    public const string TalkingFlag = "Talking";

    private static readonly AnimatorController Controller = new AnimatorController()
        .State("Idle", new AnimationClip("Idle", 2.4f, true, Idle))
        .State("Walk", new AnimationClip("Walk", 0.7f, true, Walk))
        .State("Talk", new AnimationClip("Talk", 1.6f, true, Talk))
        .OnFlag(null, "Walk", CharacterMovement.WalkingFlag, true)
        .OnFlag("Walk", "Idle", CharacterMovement.WalkingFlag, false)
        .OnFlag("Idle", "Talk", TalkingFlag, true)
        .OnFlag("Talk", "Idle", TalkingFlag, false);

    /// <summary>Builds the girl standing at a floor point, facing +z; she carries her animator.</summary>
    public static GameObject Build(string name, Transform? parent, Vector3 position)
    {
        var root = SceneKit.Empty(name, parent, position);
        var body = SceneKit.Empty("Body", root.Transform).Transform;
        Leg(body, "LegL", -0.085f);
        Leg(body, "LegR", 0.085f);
        SceneKit.Part("Skirt", body, MeshShape.Cone, new Vector3(0, 0.78f, 0), new Vector3(0.58f, 0.52f, 0.52f), Dress);
        SceneKit.Part("Hem", body, MeshShape.Torus, new Vector3(0, 0.54f, 0), new Vector3(0.6f, 0.4f, 0.54f), Color.White);
        SceneKit.Part("Top", body, MeshShape.Cylinder, new Vector3(0, 1.1f, 0), new Vector3(0.32f, 0.34f, 0.24f), Dress);
        SceneKit.Part("Belt", body, MeshShape.Cylinder, new Vector3(0, 0.95f, 0), new Vector3(0.3f, 0.05f, 0.22f), Color.White);
        Arm(body, "ArmL", -0.2f);
        Arm(body, "ArmR", 0.2f);
        SceneKit.Part("Neck", body, MeshShape.Cylinder, new Vector3(0, 1.3f, 0), new Vector3(0.09f, 0.08f, 0.09f), Skin);
        var head = SceneKit.Empty("Head", body, new Vector3(0, 1.48f, 0)).Transform;
        SceneKit.Part("Face", head, MeshShape.Sphere, Vector3.Zero, new Vector3(0.36f, 0.37f, 0.34f), Skin);
        SceneKit.Part("HairTop", head, MeshShape.Hemisphere, new Vector3(0, 0.02f, -0.015f), new Vector3(0.39f, 0.36f, 0.38f), Hair);
        SceneKit.Part("HairBack", head, MeshShape.Sphere, new Vector3(0, -0.02f, -0.07f), new Vector3(0.38f, 0.36f, 0.28f), Hair);
        SceneKit.Part("Fringe", head, MeshShape.Sphere, new Vector3(0, 0.11f, 0.1f), new Vector3(0.33f, 0.13f, 0.16f), Hair, new Vector3(-15, 0, 0));
        SceneKit.Part("Ponytail", head, MeshShape.Sphere, new Vector3(0, 0.02f, -0.24f), new Vector3(0.17f, 0.26f, 0.17f), Hair, new Vector3(25, 0, 0));
        SceneKit.Part("Bow", head, MeshShape.Torus, new Vector3(0, 0.1f, -0.19f), new Vector3(0.14f, 0.3f, 0.14f), Palette.Sun, new Vector3(70, 0, 0));
        SceneKit.Part("EyeL", head, MeshShape.Sphere, new Vector3(-0.068f, 0.015f, 0.158f), new Vector3(0.045f, 0.06f, 0.03f), Eye);
        SceneKit.Part("EyeR", head, MeshShape.Sphere, new Vector3(0.068f, 0.015f, 0.158f), new Vector3(0.045f, 0.06f, 0.03f), Eye);
        SceneKit.Part("CheekL", head, MeshShape.Sphere, new Vector3(-0.11f, -0.05f, 0.14f), new Vector3(0.05f, 0.03f, 0.02f), Cheek);
        SceneKit.Part("CheekR", head, MeshShape.Sphere, new Vector3(0.11f, -0.05f, 0.14f), new Vector3(0.05f, 0.03f, 0.02f), Cheek);
        SceneKit.Part("Smile", head, MeshShape.Hemisphere, new Vector3(0, -0.07f, 0.158f), new Vector3(0.07f, 0.035f, 0.02f), Color.FromHex("#D84343"), new Vector3(180, 0, 0));
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller;
        root.AddComponent<FaceMovement>();
        return root;
    }

    private static void Leg(Transform body, string name, float x)
    {
        var hip = SceneKit.Empty(name, body, new Vector3(x, 0.7f, 0)).Transform;
        SceneKit.Part("Leg", hip, MeshShape.Cylinder, new Vector3(0, -0.33f, 0), new Vector3(0.11f, 0.64f, 0.11f), Skin);
        SceneKit.Part("Shoe", hip, MeshShape.Sphere, new Vector3(0, -0.66f, 0.035f), new Vector3(0.14f, 0.09f, 0.2f), Shoe);
    }

    private static void Arm(Transform body, string name, float x)
    {
        var shoulder = SceneKit.Empty(name, body, new Vector3(x, 1.22f, 0)).Transform;
        SceneKit.Part("Sleeve", shoulder, MeshShape.Sphere, new Vector3(MathF.Sign(x) * 0.02f, -0.02f, 0), new Vector3(0.13f, 0.13f, 0.13f), Dress);
        SceneKit.Part("Arm", shoulder, MeshShape.Cylinder, new Vector3(MathF.Sign(x) * 0.03f, -0.22f, 0), new Vector3(0.08f, 0.4f, 0.08f), Skin, new Vector3(0, 0, MathF.Sign(x) * 6));
        SceneKit.Part("Hand", shoulder, MeshShape.Sphere, new Vector3(MathF.Sign(x) * 0.055f, -0.44f, 0), new Vector3(0.1f, 0.1f, 0.1f), Skin);
    }

    private static void Idle(Transform root, float t)
    {
        var s = MathF.Sin(t * MathF.Tau);
        Pose(root, bob: 0.006f * s, legSwing: 0, armSwing: 3f * s, armOut: 4f, headTilt: 3f * MathF.Sin(t * MathF.Tau * 0.5f));
    }

    private static void Walk(Transform root, float t)
    {
        var s = MathF.Sin(t * MathF.Tau);
        Pose(root, bob: 0.035f * MathF.Abs(MathF.Cos(t * MathF.Tau)), legSwing: 28f * s, armSwing: -24f * s, armOut: 6f, headTilt: 2f * s);
    }

    // One hand comes up and sways as she explains; her head nods along.
    private static void Talk(Transform root, float t)
    {
        var s = MathF.Sin(t * MathF.Tau);
        Pose(root, bob: 0.004f * s, legSwing: 0, armSwing: 3f * s, armOut: 4f, headTilt: 5f * MathF.Sin(t * MathF.Tau * 2f));
        if (root.Find("Body").Live() is { } body && body.Find("ArmR").Live() is { } arm)
        {
            arm.LocalEulerAngles = new Vector3(-55f - 10f * s, 0, 20f + 8f * s);
        }
    }

    private static void Pose(Transform root, float bob, float legSwing, float armSwing, float armOut, float headTilt)
    {
        if (root.Find("Body").Live() is not { } body)
        {
            return;
        }
        body.LocalPosition = new Vector3(0, bob, 0);
        Turn(body, "LegL", new Vector3(legSwing, 0, 0));
        Turn(body, "LegR", new Vector3(-legSwing, 0, 0));
        Turn(body, "ArmL", new Vector3(armSwing, 0, -armOut));
        Turn(body, "ArmR", new Vector3(-armSwing, 0, armOut));
        Turn(body, "Head", new Vector3(0, 0, headTilt));
    }

    private static void Turn(Transform body, string part, Vector3 euler)
    {
        if (body.Find(part).Live() is { } t)
        {
            t.LocalEulerAngles = euler;
        }
    }
}
