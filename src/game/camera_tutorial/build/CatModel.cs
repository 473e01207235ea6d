namespace Game;

/// <summary>
/// The house cat, a ginger tabby of primitive parts: round body, head with pointed ears, a white muzzle, four legs
/// and a curling tail. It pads about on the navigation agent's "isWalking" flag and flicks its tail at rest.
/// </summary>
public static class CatModel
{
    private static readonly Color Fur = Color.FromHex("#FFB74D");
    private static readonly Color Stripe = Color.FromHex("#F57C00");
    private static readonly Color Cream = Color.FromHex("#FFF3E0");
    private static readonly Color Eye = Color.FromHex("#33691E");
    private static readonly Color Nose = Color.FromHex("#F48FB1");

    private static readonly AnimatorController Controller = new AnimatorController()
        .State("Idle", new AnimationClip("Idle", 2f, true, Idle))
        .State("Walk", new AnimationClip("Walk", 0.45f, true, Walk))
        .OnFlag("Idle", "Walk", CharacterAIController.WalkingFlag, true)
        .OnFlag("Walk", "Idle", CharacterAIController.WalkingFlag, false);

    /// <summary>Builds the cat standing at a floor point, facing +z; it carries its animator.</summary>
    public static GameObject Build(string name, Transform? parent, Vector3 position)
    {
        var root = SceneKit.Empty(name, parent, position);
        var body = SceneKit.Empty("Body", root.Transform).Transform;
        SceneKit.Part("Torso", body, MeshShape.Sphere, new Vector3(0, 0.24f, 0), new Vector3(0.26f, 0.22f, 0.46f), Fur);
        SceneKit.Part("Chest", body, MeshShape.Sphere, new Vector3(0, 0.22f, 0.14f), new Vector3(0.18f, 0.16f, 0.18f), Cream);
        for (var i = 0; i < 3; i++)
        {
            SceneKit.Part("Stripe", body, MeshShape.Sphere, new Vector3(0, 0.33f, -0.12f + i * 0.1f), new Vector3(0.14f, 0.04f, 0.04f), Stripe);
        }
        Leg(body, "LegFL", -0.07f, 0.14f);
        Leg(body, "LegFR", 0.07f, 0.14f);
        Leg(body, "LegBL", -0.07f, -0.14f);
        Leg(body, "LegBR", 0.07f, -0.14f);
        var head = SceneKit.Empty("Head", body, new Vector3(0, 0.4f, 0.22f)).Transform;
        SceneKit.Part("Skull", head, MeshShape.Sphere, Vector3.Zero, new Vector3(0.22f, 0.2f, 0.2f), Fur);
        SceneKit.Part("Muzzle", head, MeshShape.Sphere, new Vector3(0, -0.04f, 0.08f), new Vector3(0.11f, 0.07f, 0.07f), Cream);
        SceneKit.Part("Nose", head, MeshShape.Sphere, new Vector3(0, -0.02f, 0.115f), new Vector3(0.03f, 0.02f, 0.02f), Nose);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneKit.Part("Ear", head, MeshShape.Cone, new Vector3(side * 0.065f, 0.1f, -0.01f), new Vector3(0.07f, 0.09f, 0.05f), Fur, new Vector3(0, 0, -side * 15));
            SceneKit.Part("EarInside", head, MeshShape.Cone, new Vector3(side * 0.065f, 0.095f, 0.01f), new Vector3(0.04f, 0.06f, 0.02f), Nose, new Vector3(0, 0, -side * 15));
            SceneKit.Part("Eye", head, MeshShape.Sphere, new Vector3(side * 0.05f, 0.02f, 0.09f), new Vector3(0.035f, 0.045f, 0.02f), Eye);
        }
        var tail = SceneKit.Empty("Tail", body, new Vector3(0, 0.3f, -0.22f)).Transform;
        SceneKit.Part("TailBase", tail, MeshShape.Cylinder, new Vector3(0, 0.1f, -0.04f), new Vector3(0.05f, 0.22f, 0.05f), Fur, new Vector3(-25, 0, 0));
        SceneKit.Part("TailTip", tail, MeshShape.Sphere, new Vector3(0, 0.22f, -0.08f), new Vector3(0.06f, 0.08f, 0.06f), Stripe);
        root.AddComponent<Animator>().Controller = Controller;
        return root;
    }

    private static void Leg(Transform body, string name, float x, float z)
    {
        var hip = SceneKit.Empty(name, body, new Vector3(x, 0.18f, z)).Transform;
        SceneKit.Part("Leg", hip, MeshShape.Cylinder, new Vector3(0, -0.09f, 0), new Vector3(0.06f, 0.18f, 0.06f), Fur);
        SceneKit.Part("Paw", hip, MeshShape.Sphere, new Vector3(0, -0.175f, 0.01f), new Vector3(0.07f, 0.04f, 0.08f), Cream);
    }

    private static void Idle(Transform root, float t) =>
        Pose(root, bob: 0, stride: 0, tail: 18f * MathF.Sin(t * MathF.Tau), nod: 4f * MathF.Sin(t * MathF.Tau * 0.5f));

    private static void Walk(Transform root, float t)
    {
        var s = MathF.Sin(t * MathF.Tau);
        Pose(root, bob: 0.012f * MathF.Abs(MathF.Cos(t * MathF.Tau)), stride: 30f * s, tail: 8f * s, nod: 3f * s);
    }

    private static void Pose(Transform root, float bob, float stride, float tail, float nod)
    {
        if (root.Find("Body").Live() is not { } body)
        {
            return;
        }
        body.LocalPosition = new Vector3(0, bob, 0);
        // Diagonal legs move together, as a cat's do.
        Turn(body, "LegFL", new Vector3(stride, 0, 0));
        Turn(body, "LegBR", new Vector3(stride, 0, 0));
        Turn(body, "LegFR", new Vector3(-stride, 0, 0));
        Turn(body, "LegBL", new Vector3(-stride, 0, 0));
        Turn(body, "Tail", new Vector3(0, 0, tail));
        Turn(body, "Head", new Vector3(nod, 0, 0));
    }

    private static void Turn(Transform body, string part, Vector3 euler)
    {
        if (body.Find(part).Live() is { } t)
        {
            t.LocalEulerAngles = euler;
        }
    }
}
