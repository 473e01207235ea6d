/*
 * Turns models built by code into .glb files, with a headless host supplying the engine they are
 * built in. ExportAll builds each library model three times, in its own colour and in two probe
 * colours, and Part walks the three trees in step to tell fixed colours from shades of the main
 * one. The four characters and sets are built once and get no tint. Write saves each list of parts
 * under the model's name.
 */
using System.Numerics;
using Game;
using Platform;

namespace ModelExport;

/// <summary>Writes out the models that are still built in code: every library model and the hub's characters.</summary>
internal static class CodeModels
{
    private static readonly Color ProbeA = new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Its three channels differ, so a colour that follows the main one in some other way than a
    /// shade shows up in the comparison.
    /// </summary>
    private static readonly Color ProbeB = new(0.2f, 0.45f, 0.7f);

    public static int ExportAll(string dir)
    {
        Directory.CreateDirectory(dir);
        using var host = new HeadlessHost(new EngineOptions { Seed = 1 });
        host.Engine.MakeCurrent();
        var count = 0;
        foreach (var name in ModelLibrary.Names.ToList())
        {
            var plain = Look(ModelLibrary.Build(name));
            var a = Look(ModelLibrary.Build(name, ProbeA));
            var b = Look(ModelLibrary.Build(name, ProbeB));
            // Parts are matched by index, so a builder must make the same parts in the same order
            // whatever colour it is given.
            Write(dir, name, plain.Select((t, i) => Part(t, a[i], b[i], name)).ToList());
            count++;
        }
        foreach (var (name, build) in new (string, Func<GameObject>)[]
        {
            ("Girl", () => GirlModel.Build("Girl", null, Vector3.Zero)),
            ("Car", () => CarModel.Build("Car", null, Vector3.Zero)),
            ("Cat", () => CatModel.Build("Cat", null, Vector3.Zero)),
            ("WelcomeSet", () => TerraceModel.Build("WelcomeSet", null, Vector3.Zero)),
        })
        {
            var root = build();
            var parts = root.Transform.Children.ToList();
            // The same transform is passed three times, so the probe colours are equal and the
            // tint stays null.
            Write(dir, name, parts.Select(t => Part(t, t, t, name)).ToList());
            count++;
        }
        return count;
    }

    private static void Write(string dir, string name, List<ModelPart> parts) =>
        ModelWriter.Write(new Model(name, parts), Path.Combine(dir, name + ".glb"));

    private static List<Transform> Look(GameObject root) => root.Transform.Find("Look")!.Children.ToList();

    // The same part built with the model's own colour and with two probe colours: a part whose colour follows the
    // probes takes the main colour, and the probes tell the shade.
    private static ModelPart Part(Transform plain, Transform a, Transform b, string model)
    {
        ModelSurface? surface = null;
        if (plain.GetComponent<MeshRenderer>() is { } r)
        {
            var ca = a.GetComponent<MeshRenderer>()!.Color;
            var cb = b.GetComponent<MeshRenderer>()!.Color;
            float? tint = null;
            if (ca != cb)
            {
                // Reads the shade from the grey probe's red channel: 0.25 gives 0.5 (darker), 0.5
                // gives 1 (unchanged) and 0.75 gives 1.5 (lighter). The second probe shaded by
                // this factor must then match what was built.
                var f = ca.R <= 0.5f ? ca.R / 0.5f : 1 + (ca.R - 0.5f) / 0.5f;
                var expect = ProbeB.Shade(f);
                if (MathF.Abs(expect.R - cb.R) > 1e-4f || MathF.Abs(expect.G - cb.G) > 1e-4f || MathF.Abs(expect.B - cb.B) > 1e-4f)
                {
                    throw new InvalidOperationException($"{model}: part {plain.Name} takes the main colour in a way a shade cannot say");
                }
                tint = MathF.Round(f, 4);
            }
            // A primitive is stored by its shape alone; only other meshes are written out.
            var mesh = r.IsPrimitive ? null : r.Mesh;
            surface = new ModelSurface(mesh, r.Shape, r.Color, r.Emission, r.Lit, tint);
        }
        var children = plain.Children.Select((c, i) => Part(c, a.GetChild(i), b.GetChild(i), model)).ToList();
        return new ModelPart(plain.Name, plain.LocalPosition, plain.LocalRotation, plain.LocalScale, surface, children);
    }
}
