namespace Game;

/// <summary>
/// The house cat of content/models/Cat.glb, a ginger tabby: round body, head with pointed ears, four legs and a
/// curling tail. It pads about on the navigation agent's "isWalking" flag and flicks its tail at rest; the clips move
/// its parts by name.
/// </summary>
public static class CatModel
{
    private static readonly AnimatorController Controller = new AnimatorController()
        .State("Idle", new AnimationClip("Idle", 2f, true, Idle))
        .State("Walk", new AnimationClip("Walk", 0.45f, true, Walk))
        .OnFlag("Idle", "Walk", CharacterAIController.WalkingFlag, true)
        .OnFlag("Walk", "Idle", CharacterAIController.WalkingFlag, false);

    /// <summary>Builds the cat standing at a floor point, facing +z; it carries its animator.</summary>
    public static GameObject Build(string name, Transform? parent, Vector3 position)
    {
        var root = SceneKit.Empty(name, parent, position);
        ModelLibrary.Model("Cat").Build(root.Transform);
        root.AddComponent<Animator>().Controller = Controller;
        return root;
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
