namespace Game;

/// <summary>
/// The hub's character, the girl of content/models/Girl.glb (hair in a ponytail, a sundress, arms, legs and shoes) with
/// an idle sway and a walk cycle that the "Walking" flag switches between; the clips move her parts by name.
/// </summary>
public static class GirlModel
{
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
        ModelLibrary.Model("Girl").Build(root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller;
        root.AddComponent<FaceMovement>();
        return root;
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
