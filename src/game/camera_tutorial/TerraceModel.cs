/*
 * Assembles the terrace from primitive shapes under one root object, so switching that root off
 * hides the whole terrace. Part positions are offsets from the root at the floor centre, with the
 * street edge at -hz. Deck, seams, rails and lamp follow the given size, while the step, tubs and
 * mat keep fixed dimensions.
 */
namespace Game;

/// <summary>The front terrace the car pulls up to: a plank deck with a rail, flower tubs, a lantern and a mat.</summary>
public static class TerraceModel
{
    private static readonly Color Plank = Color.FromHex("#B98B63");
    private static readonly Color PlankDark = Color.FromHex("#9C7350");
    private static readonly Color Rail = Color.FromHex("#FFF8EE");
    private static readonly Color Tub = Color.FromHex("#D9825B");
    private static readonly Color Bush = Color.FromHex("#7CB86F");

    /// <summary>Builds the terrace centred on a floor point, <paramref name="size"/> wide (x) and deep (z); the street is toward -z.</summary>
    public static GameObject Build(string name, Transform? parent, Vector3 center, Vector2 size)
    {
        var root = SceneKit.Empty(name, parent, center);
        var t = root.Transform;
        var hx = size.X / 2;
        // The Y of the two-component size is the depth along z, not a height.
        var hz = size.Y / 2;
        SceneKit.Part("Deck", t, MeshShape.Cube, new Vector3(0, 0.06f, 0), new Vector3(size.X, 0.12f, size.Y), Plank);
        // A depth of 2.4 gives seams at z -0.9, -0.3, 0.3 and 0.9. They rise slightly above the
        // deck's top at 0.12, or the deck would hide them.
        for (var z = -hz + 0.3f; z < hz; z += 0.6f)
        {
            SceneKit.Part("Seam", t, MeshShape.Cube, new Vector3(0, 0.121f, z), new Vector3(size.X - 0.04f, 0.005f, 0.03f), PlankDark);
        }
        SceneKit.Part("Step", t, MeshShape.Cube, new Vector3(0, 0.03f, -hz - 0.3f), new Vector3(1.8f, 0.06f, 0.6f), PlankDark);
        foreach (var side in new[] { -1f, 1f })
        {
            // Starting at 1.3 keeps the middle open above the step; a width of 6.4 gives four
            // posts a side, at 1.3, 1.85, 2.4 and 2.95.
            for (var x = 1.3f; x <= hx; x += 0.55f)
            {
                SceneKit.Part("Post", t, MeshShape.Cube, new Vector3(side * x, 0.45f, -hz + 0.06f), new Vector3(0.08f, 0.7f, 0.08f), Rail);
            }
            // The rail runs from 1.2 to the deck's side edge, so the width must exceed 2.4 for a
            // positive length.
            var railLength = hx - 1.2f;
            SceneKit.Part("Rail", t, MeshShape.Cube, new Vector3(side * (1.2f + railLength / 2), 0.82f, -hz + 0.06f), new Vector3(railLength, 0.07f, 0.12f), Rail);
            SceneKit.Part("Tub", t, MeshShape.Cylinder, new Vector3(side * 1.0f, 0.35f, -hz + 0.35f), new Vector3(0.5f, 0.45f, 0.5f), Tub);
            SceneKit.Part("Bush", t, MeshShape.Sphere, new Vector3(side * 1.0f, 0.75f, -hz + 0.35f), new Vector3(0.62f, 0.55f, 0.62f), Bush);
            SceneKit.Part("Bloom", t, MeshShape.Sphere, new Vector3(side * 1.12f, 0.95f, -hz + 0.28f), new Vector3(0.16f), side < 0 ? Palette.Pink : Palette.Sun);
        }
        // The mat's top at 0.13 clears the seams, which end at 0.1235.
        SceneKit.Part("Mat", t, MeshShape.Cube, new Vector3(0, 0.125f, 0.2f), new Vector3(1.2f, 0.01f, 0.7f), Palette.Coral);
        SceneKit.Part("LampPost", t, MeshShape.Cylinder, new Vector3(hx - 0.3f, 1.0f, hz - 0.3f), new Vector3(0.08f, 1.8f, 0.08f), Color.FromHex("#546E7A"));
        var lamp = SceneKit.Part("Lantern", t, MeshShape.Sphere, new Vector3(hx - 0.3f, 2.0f, hz - 0.3f), new Vector3(0.3f), Palette.Sun);
        lamp.Emission = 0.9f;
        return root;
    }
}
