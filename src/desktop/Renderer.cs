using System.Numerics;
using Platform;
using Raylib_cs;
using Camera = Platform.Camera;
using Color = Platform.Color;
using Mesh = Platform.Mesh;
using Transform = Platform.Transform;

namespace Desktop;

/// <summary>
/// Draws the 3D side of the object tree with the lit shader: opaque meshes, guide lines, see-through meshes far to
/// near, then particles. The engine's world is left-handed (x right, y up, z forward); the library's is right-handed,
/// so every point goes through a z mirror, which also turns the triangles' winding: the culled face flips with it.
/// </summary>
internal sealed unsafe class Renderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const float HazeDensity = 0.0008f;

    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    private readonly MeshCache meshes = new();
    private readonly Shader shader;
    private readonly List<GameObject> roots = new();
    private readonly DrawOrder order = new();
    private readonly int[] lightLocations;
    private readonly int locEmission;
    private readonly int locRipple;
    private readonly int locLit;
    private Material material;
    private float lastEmission = float.NaN;
    private Vector3 lastRipple = new(float.NaN);
    private float lastLit = float.NaN;

    public Renderer()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.Vertex, ShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader))
        {
            throw new InvalidOperationException("the lit shader did not compile (GLSL 330 is needed)");
        }
        lightLocations = LightLocations(shader);
        locEmission = Raylib.GetShaderLocation(shader, "emission");
        locLit = Raylib.GetShaderLocation(shader, "lit");
        locRipple = Raylib.GetShaderLocation(shader, "ripple");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>The material the shader is bound to.</summary>
    public Material Material => material;

    public MeshCache Meshes => meshes;

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>What one view draws: filled by <see cref="Collect"/>.</summary>
    public sealed class Batch
    {
        public readonly List<MeshRenderer> Meshes = new();
        public readonly List<ParticleEffect> Particles = new();
        public readonly List<LineRenderer> Lines = new();
        public readonly List<Camera> Cameras = new();
        public DirectionalLight? Light;

        public void Clear()
        {
            Meshes.Clear();
            Particles.Clear();
            Lines.Clear();
            Cameras.Clear();
            Light = null;
        }

        /// <summary>The active camera tagged "MainCamera", or else the first active one.</summary>
        public Camera? MainCamera
        {
            get
            {
                foreach (var c in Cameras)
                {
                    if (c.CompareTag("MainCamera"))
                    {
                        return c;
                    }
                }
                return Cameras.Count > 0 ? Cameras[0] : null;
            }
        }
    }

    public void ResetCounters()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    /// <summary>Fills <paramref name="batch"/> with the active drawables of the loaded scenes, leaving out the subtrees in <paramref name="excluded"/>.</summary>
    public void Collect(Engine engine, Batch batch, List<Transform> excluded)
    {
        batch.Clear();
        engine.Scenes.CollectRoots(roots);
        foreach (var root in roots)
        {
            Walk(root, batch, excluded, includeInactive: false);
        }
    }

    /// <summary>Fills <paramref name="batch"/> with the drawables of one subtree, active or not (an image's preview).</summary>
    public static void CollectTree(GameObject root, Batch batch)
    {
        batch.Clear();
        Walk(root, batch, null, includeInactive: true);
    }

    private static void Walk(GameObject go, Batch batch, List<Transform>? excluded, bool includeInactive)
    {
        if (!go.Exists || (!includeInactive && !go.ActiveInHierarchy) || (excluded is not null && excluded.Contains(go.Transform)))
        {
            return;
        }
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Exists || !c.Enabled)
            {
                continue;
            }
            switch (c)
            {
                case MeshRenderer r:
                    batch.Meshes.Add(r);
                    break;
                case ParticleEffect p when p.IsPlaying:
                    batch.Particles.Add(p);
                    break;
                case LineRenderer l when l.Points.Count > 1:
                    batch.Lines.Add(l);
                    break;
                case Camera cam:
                    batch.Cameras.Add(cam);
                    break;
                case DirectionalLight light when batch.Light is null:
                    batch.Light = light;
                    break;
            }
        }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Walk(t.GetChild(i).GameObject, batch, excluded, includeInactive);
        }
    }

    /// <summary>
    /// Draws a batch from an eye point; the caller has cleared the target. With a viewport (screen pixels, origin
    /// bottom-left) the view keeps to that part of the window, with a projection of its shape whose centre lies
    /// <paramref name="lensShift"/> half widths and heights off the axis.
    /// </summary>
    public void DrawView(Batch batch, Vector3 eye, Quaternion rotation, float fieldOfView, float near, float far, Color haze, Vector3? lightForward = null, Platform.Rect? viewport = null, Vector2 lensShift = default)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var camera = new Camera3D(Gl(eye), Gl(eye + forward), Gl(up), fieldOfView, CameraProjection.Perspective);
        Gfx.BeginMode3D(camera, near, far, viewport, lensShift);
        Gfx.Culling(true);
        SetLighting(batch.Light, eye, haze, lightForward);
        Gfx.DepthTest();
        Gfx.DepthMask(true);
        order.Sort(batch.Meshes, eye);
        foreach (var r in order.Opaque)
        {
            Draw(r.Mesh, r.Transform.LocalToWorldMatrix, r.Color, 1f, r.Emission, r.Lit, r.TextureOffset);
        }
        foreach (var line in batch.Lines)
        {
            DrawLine(line);
        }
        foreach (var r in order.SeeThrough)
        {
            Draw(r.Mesh, r.Transform.LocalToWorldMatrix, r.Color, r.EffectiveAlpha, r.Emission, r.Lit, r.TextureOffset);
        }
        if (batch.Particles.Count > 0)
        {
            // Particles are small and short-lived: blended without sorting, and they do not hide each other.
            Gfx.DepthMask(false);
            foreach (var p in batch.Particles)
            {
                DrawParticles(p);
            }
            Gfx.DepthMask(true);
        }
        Gfx.EndMode3D(viewport is not null);
        // The interface is drawn with both windings, so culling stays off for it.
        Gfx.CullFace(CullBack);
        Gfx.Culling(false);
    }

    private void SetLighting(DirectionalLight? light, Vector3 eye, Color haze, Vector3? lightForward)
    {
        var direction = lightForward ?? (light is null ? Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f)) : light.Transform.Forward);
        var color = light is null ? new Color(1f, 0.96f, 0.9f) : light.Color;
        var intensity = light?.Intensity ?? 1f;
        var ambient = RenderSettings.Ambient;
        var lighting = new DrawCommand
        {
            Kind = DrawKind.Lighting,
            A = new Vector4(Gl(direction), HazeDensity),
            B = new Vector4(new Vector3(color.R, color.G, color.B) * intensity, 0),
            C = new Vector4(ambient.R, ambient.G, ambient.B, 0),
            D = new Vector4(Gl(eye), 0),
            E = new Vector4(haze.R, haze.G, haze.B, 0),
        };
        Gfx.Record(lighting);
        SetLighting(shader, lightLocations, lighting);
        lastEmission = float.NaN;
        lastLit = float.NaN;
        lastRipple = new Vector3(float.NaN);
    }

    /// <summary>The light and haze uniforms of a lit shader, in the order <see cref="SetLighting(Shader, int[], in DrawCommand)"/> sets them.</summary>
    public static int[] LightLocations(Shader lit) =>
        [.. new[] { "lightDir", "lightColor", "ambientColor", "viewPos", "fogColor", "fogDensity" }.Select(name => Raylib.GetShaderLocation(lit, name))];

    /// <summary>Sets the light and haze uniforms of a recorded lighting call on a lit shader.</summary>
    public static void SetLighting(Shader target, int[] locations, in DrawCommand lighting)
    {
        Raylib.SetShaderValue(target, locations[0], Xyz(lighting.A), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(target, locations[1], Xyz(lighting.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(target, locations[2], Xyz(lighting.C), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(target, locations[3], Xyz(lighting.D), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(target, locations[4], Xyz(lighting.E), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(target, locations[5], lighting.A.W, ShaderUniformDataType.Float);
    }

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Draws one mesh at an engine-space world matrix with a colour and a final opacity; a non-zero
    /// <paramref name="textureOffset"/> draws the scrolling ripple moved by it.
    /// </summary>
    public void Draw(Mesh mesh, Matrix4x4 world, Color color, float alpha, float emission, bool lit, Vector2 textureOffset = default)
    {
        var det = world.GetDeterminant();
        if (MathF.Abs(det) < 1e-12f)
        {
            return;
        }
        var gpu = meshes.Get(mesh);
        var albedo = GlColor.From(color.WithAlpha(alpha));
        // The mirror turns the winding; a mirrored object turns it back.
        var face = det > 0 ? CullFront : CullBack;
        var matrix = Matrix4x4.Transpose(world * Mirror);
        if (Gfx.Recording is not null)
        {
            Gfx.Record(new DrawCommand { Kind = DrawKind.Mesh, Mesh = mesh, Matrix = matrix, Color = albedo, A = new Vector4(emission, lit ? 1f : 0f, textureOffset.X, textureOffset.Y), Number = face });
        }
        SetFloat(locEmission, emission, ref lastEmission);
        SetFloat(locLit, lit ? 1f : 0f, ref lastLit);
        SetRipple(shader, locRipple, textureOffset, ref lastRipple);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = albedo;
        Rlgl.SetCullFace(face);
        Raylib.DrawMesh(gpu, material, matrix);
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    /// <summary>Sets the ripple uniform of a lit shader when it changes: the offset, and whether there is one.</summary>
    public static void SetRipple(Shader target, int location, Vector2 offset, ref Vector3 last)
    {
        var value = new Vector3(offset, offset == Vector2.Zero ? 0f : 1f);
        if (value != last)
        {
            last = value;
            Raylib.SetShaderValue(target, location, value, ShaderUniformDataType.Vec3);
        }
    }

    private void SetFloat(int location, float value, ref float last)
    {
        if (value != last)
        {
            last = value;
            Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);
        }
    }

    private void DrawParticles(ParticleEffect effect)
    {
        var mesh = Mesh.Get(effect.Shape);
        var list = effect.Particles;
        for (var i = 0; i < list.Count; i++)
        {
            var p = list[i];
            var life = p.Life <= 0 ? 1f : p.Age / p.Life;
            var fade = life < 0.6f ? 1f : 1f - (life - 0.6f) / 0.4f;
            var shrink = 0.6f + 0.4f * fade;
            var spin = p.Spin * p.Age;
            var world = Matrix4x4.CreateScale(p.Size * shrink) * Matrix4x4.CreateFromYawPitchRoll(spin, spin * 0.7f, spin * 0.3f) * Matrix4x4.CreateTranslation(p.Position);
            Draw(mesh, world, p.Color, p.Color.A * fade, 0.25f, true);
        }
    }

    private void DrawLine(LineRenderer line)
    {
        var mesh = Mesh.Get(MeshShape.Cube);
        var local = line.UseLocalSpace ? line.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var dash = MathF.Max(line.Width * 4f, 0.2f);
        var gap = dash * 0.6f;
        for (var i = 1; i < line.Points.Count; i++)
        {
            var a = Vector3.Transform(line.Points[i - 1], local);
            var b = Vector3.Transform(line.Points[i], local);
            var length = Vector3.Distance(a, b);
            if (length < 1e-5f)
            {
                continue;
            }
            var dir = (b - a) / length;
            var up = MathF.Abs(dir.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY;
            var rotation = Matrix4x4.CreateFromQuaternion(MathUtil.LookRotation(dir, up));
            for (var s = 0f; s < length; s += line.Dashed ? dash + gap : length)
            {
                var piece = line.Dashed ? MathF.Min(dash, length - s) : length;
                var centre = a + dir * (s + piece / 2);
                var world = Matrix4x4.CreateScale(line.Width, line.Width * 0.3f, piece) * rotation * Matrix4x4.CreateTranslation(centre);
                Draw(mesh, world, line.Color, line.Color.A, 0.6f, false);
            }
        }
    }

    private static Vector3 Gl(Vector3 v) => new(v.X, v.Y, -v.Z);

    public void Dispose()
    {
        meshes.Dispose();
        Raylib.UnloadShader(shader);
    }
}
