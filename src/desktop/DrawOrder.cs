using System.Numerics;
using Platform;

namespace Desktop;

/// <summary>
/// The order one view draws its meshes in: opaque ones first in tree order, then see-through ones far to near, so
/// blending shows what lies behind them. Meshes faded out completely are left out.
/// </summary>
internal sealed class DrawOrder
{
    private const float Invisible = 0.004f;
    private const float Solid = 0.995f;

    private readonly List<Entry> seeThrough = new();

    private readonly record struct Entry(float Distance, MeshRenderer Renderer);

    public List<MeshRenderer> Opaque { get; } = new();

    public List<MeshRenderer> SeeThrough { get; } = new();

    public void Sort(List<MeshRenderer> meshes, Vector3 eye)
    {
        Opaque.Clear();
        SeeThrough.Clear();
        seeThrough.Clear();
        foreach (var r in meshes)
        {
            var alpha = r.EffectiveAlpha;
            if (alpha <= Invisible)
            {
                continue;
            }
            if (alpha < Solid)
            {
                seeThrough.Add(new Entry(Vector3.DistanceSquared(eye, r.Transform.Position), r));
            }
            else
            {
                Opaque.Add(r);
            }
        }
        seeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var e in seeThrough)
        {
            SeeThrough.Add(e.Renderer);
        }
    }
}
