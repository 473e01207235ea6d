namespace Platform;

/// <summary>
/// A model read from a glTF 2.0 file (see <see cref="ModelReader"/>): a tree of named parts with meshes, colours and
/// poses. It is a template: <see cref="Build"/> makes game objects of it, as often as needed.
/// </summary>
public sealed class Model(string name, IReadOnlyList<ModelPart> parts)
{
    /// <summary>The model's name: its file name without the extension.</summary>
    public string Name { get; } = name;

    /// <summary>The top parts.</summary>
    public IReadOnlyList<ModelPart> Parts { get; } = parts;

    /// <summary>
    /// Makes the parts as game objects under <paramref name="parent"/>. With a <paramref name="tint"/>, the parts
    /// marked for tinting take it, shaded as the file says, and keep their own opacity.
    /// </summary>
    public void Build(Transform parent, Color? tint = null)
    {
        foreach (var part in Parts)
        {
            BuildPart(part, parent, tint);
        }
    }

    private static void BuildPart(ModelPart part, Transform parent, Color? tint)
    {
        var go = new GameObject(part.Name);
        go.Transform.SetParent(parent, keepWorldPose: false);
        go.Transform.LocalPosition = part.Position;
        go.Transform.LocalRotation = part.Rotation;
        go.Transform.LocalScale = part.Scale;
        if (part.Surface is { } s)
        {
            var r = go.AddComponent<MeshRenderer>();
            if (s.Mesh is null)
            {
                r.Shape = s.Shape;
            }
            else
            {
                r.Mesh = s.Mesh;
            }
            r.Color = tint is { } t && s.Tint is { } shade ? t.Shade(shade).WithAlpha(s.Color.A) : s.Color;
            r.Emission = s.Emission;
            r.Lit = s.Lit;
        }
        foreach (var child in part.Children)
        {
            BuildPart(child, go.Transform, tint);
        }
    }
}
