using System.Numerics;
using Platform;
using Raylib_cs;
using Color = Platform.Color;
using Mesh = Platform.Mesh;
using Transform = Platform.Transform;

namespace Desktop;

/// <summary>
/// The small 3D pictures of <see cref="UiImage.Preview"/>: each preview tree is drawn, lit and framed to fit, into a
/// render target of its own at twice the image's size (the library has no multisampling there), then shown in the
/// image. The subtree is never drawn in the world.
/// </summary>
internal sealed class PreviewPainter : IDisposable
{
    private const float FieldOfView = 28f;
    private const int Supersample = 2;

    private static readonly Vector3 ViewFrom = Vector3.Normalize(new Vector3(0.35f, 0.55f, -1f));
    private static readonly Vector3 LightForward = Vector3.Normalize(new Vector3(0.5f, -0.8f, 0.6f));

    private readonly Renderer renderer;
    private readonly Renderer.Batch batch = new();
    private readonly Dictionary<UiImage, Target> targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, Bounds> meshBounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<UiImage> gone = new();
    private int frame;

    private sealed class Target
    {
        public RenderTexture2D Texture;
        public int LastFrame;

        /// <summary>What the picture was drawn from: poses, meshes, colours and size; unchanged, the picture is kept.</summary>
        public int Drawn;
    }

    public PreviewPainter(Renderer renderer) => this.renderer = renderer;

    /// <summary>Fills <paramref name="roots"/> with the preview trees of the active images in the list.</summary>
    public static void CollectRoots(IReadOnlyList<UiGraphic> list, List<Transform> roots)
    {
        roots.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is UiImage { Preview: { } preview } && preview.Exists)
            {
                roots.Add(preview.Transform);
            }
        }
    }

    /// <summary>Draws every active preview into its target; call before the frame's drawing begins.</summary>
    public void Render(IReadOnlyList<UiGraphic> list)
    {
        frame++;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is UiImage { Preview: { } preview } image && preview.Exists && image.IsActiveAndEnabled)
            {
                RenderOne(image, preview);
            }
        }
        Release(all: false);
    }

    private void RenderOne(UiImage image, GameObject preview)
    {
        var rect = image.Rect.ScreenRect;
        var w = Math.Clamp((int)(rect.Width * Supersample), 8, 2048);
        var h = Math.Clamp((int)(rect.Height * Supersample), 8, 2048);
        var fresh = false;
        if (!targets.TryGetValue(image, out var target))
        {
            target = new Target { Texture = NewTexture(w, h) };
            targets[image] = target;
            fresh = true;
        }
        else if (target.Texture.Texture.Width != w || target.Texture.Texture.Height != h)
        {
            Raylib.UnloadRenderTexture(target.Texture);
            target.Texture = NewTexture(w, h);
            fresh = true;
        }
        target.LastFrame = frame;
        Renderer.CollectTree(preview, batch);
        // A still preview keeps its picture: most are, and drawing one is a whole 3D view.
        var drawn = Signature();
        if (!fresh && drawn == target.Drawn)
        {
            return;
        }
        target.Drawn = drawn;
        Gfx.BeginTexture(target.Texture);
        Gfx.Clear(new Raylib_cs.Color(0, 0, 0, 0));
        if (Frame(out var centre, out var radius))
        {
            var distance = radius / MathF.Sin(FieldOfView * 0.5f * MathF.PI / 180f) * 1.02f;
            var eye = centre + ViewFrom * distance;
            var rotation = MathUtil.LookRotation(centre - eye, Vector3.UnitY);
            renderer.DrawView(batch, eye, rotation, FieldOfView, distance * 0.05f, distance * 3f, Color.White, LightForward);
        }
        Gfx.EndTexture();
    }

    private int Signature()
    {
        var hash = new HashCode();
        hash.Add(RenderSettings.Ambient);
        if (batch.Particles.Count > 0 || batch.Lines.Count > 0)
        {
            // Particles and lines change without their objects moving: drawn every frame.
            hash.Add(frame);
        }
        foreach (var r in batch.Meshes)
        {
            hash.Add(r.Transform.Version);
            hash.Add(r.Mesh);
            hash.Add(r.Color);
            hash.Add(r.EffectiveAlpha);
            hash.Add(r.Emission);
            hash.Add(r.Lit);
        }
        return hash.ToHashCode();
    }

    private static RenderTexture2D NewTexture(int w, int h)
    {
        var texture = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>The sphere around the preview's meshes.</summary>
    private bool Frame(out Vector3 centre, out float radius)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in batch.Meshes)
        {
            var local = BoundsOf(r.Mesh);
            var world = r.Transform.LocalToWorldMatrix;
            for (var corner = 0; corner < 8; corner++)
            {
                var p = new Vector3(
                    (corner & 1) == 0 ? local.Min.X : local.Max.X,
                    (corner & 2) == 0 ? local.Min.Y : local.Max.Y,
                    (corner & 4) == 0 ? local.Min.Z : local.Max.Z);
                p = Vector3.Transform(p, world);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        centre = (min + max) / 2;
        radius = MathF.Max(Vector3.Distance(min, max) / 2, 1e-3f);
        return batch.Meshes.Count > 0;
    }

    private Bounds BoundsOf(Mesh mesh)
    {
        if (!meshBounds.TryGetValue(mesh, out var b))
        {
            b = mesh.LocalBounds;
            meshBounds[mesh] = b;
        }
        return b;
    }

    /// <summary>Draws the preview of an image into a screen box (top-left origin); false when it has none yet.</summary>
    public bool Draw(UiImage image, Rectangle box, Raylib_cs.Color tint)
    {
        if (!targets.TryGetValue(image, out var target))
        {
            return false;
        }
        var texture = target.Texture.Texture;
        // Render targets read back upside down.
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Gfx.Texture(texture, source, box, Vector2.Zero, 0f, tint);
        return true;
    }

    private void Release(bool all)
    {
        gone.Clear();
        foreach (var (image, target) in targets)
        {
            if (all || frame - target.LastFrame > 120 || !image.Exists)
            {
                gone.Add(image);
            }
        }
        foreach (var image in gone)
        {
            Raylib.UnloadRenderTexture(targets[image].Texture);
            targets.Remove(image);
        }
    }

    public void Dispose() => Release(all: true);
}
