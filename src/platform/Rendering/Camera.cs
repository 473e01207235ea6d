using System.Numerics;

namespace Platform;

/// <summary>
/// A perspective camera looking along its object's forward axis. Screen points are pixels with the origin at the
/// bottom-left; viewport points run from 0 to 1.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 200f;

    /// <summary>The colour behind everything.</summary>
    public Color Background { get; set; } = Color.FromHex("#DDE7EE");

    /// <summary>The camera tagged "MainCamera" (or else the first one) that is active.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in Engine.Current.Cameras)
            {
                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }
                if (c.CompareTag("MainCamera"))
                {
                    return c;
                }
                if (first == null)
                {
                    first = c;
                }
            }
            return first;
        }
    }

    protected internal override void OnActivated() => GameObject.Scene.Runtime.Cameras.Add(this);

    protected internal override void OnDeactivated() => GameObject.Scene.Runtime.Cameras.Remove(this);

    /// <summary>The part of the window the view is drawn in: the game's area, clear of the ads.</summary>
    public static Rect Viewport => Canvas.ScreenRect;

    public float Aspect => Viewport is { Height: > 0 } v ? v.Width / v.Height : 1f;

    /// <summary>
    /// The vertical field of view the view is drawn with. A window narrower than the 9:16 portrait the scenes are laid
    /// out for widens it, so the sides of the scene stay in view instead of being cut off. A wider one narrows it, by
    /// up to <see cref="WideZoom"/>: a portrait view's upper and lower parts are room for the interface, and a wide
    /// window has that room beside the scene, so the scene grows to fill the height it is given.
    /// </summary>
    public float DrawnFieldOfView => MathF.Atan(TanHalf) * 2f * MathUtil.Rad2Deg;

    /// <summary>The most a wide window narrows the vertical field of view (as a share of its tangent).</summary>
    public const float WideZoom = 0.7f;

    private float TanHalf
    {
        get
        {
            var tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
            const float portrait = Canvas.ReferenceWidth / Canvas.ReferenceHeight;
            return tan * (Aspect < portrait ? portrait / Aspect : MathF.Max(WideZoom, portrait / Aspect));
        }
    }

    /// <summary>The ray from the camera through a screen point in pixels.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var v = ScreenToViewportPoint(screen);
        var vx = v.X * 2f - 1f;
        var vy = v.Y * 2f - 1f;
        var t = Transform;
        var dir = t.Forward + t.Right * (vx * TanHalf * Aspect) + t.Up * (vy * TanHalf);
        dir = Vector3.Normalize(dir);
        return new Ray(t.Position + dir * NearClip, dir);
    }

    /// <summary>A world point as screen pixels (x, y) and depth in front of the camera (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var area = Viewport;
        return new Vector3(area.X + v.X * area.Width, area.Y + v.Y * area.Height, v.Z);
    }

    /// <summary>A world point as viewport coordinates (0..1) and depth in front of the camera (z).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var t = Transform;
        var d = world - t.Position;
        var z = Vector3.Dot(d, t.Forward);
        var x = Vector3.Dot(d, t.Right);
        var y = Vector3.Dot(d, t.Up);
        var safeZ = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        var vx = x / (safeZ * TanHalf * Aspect);
        var vy = y / (safeZ * TanHalf);
        return new Vector3((vx + 1f) * 0.5f, (vy + 1f) * 0.5f, z);
    }

    /// <summary>A viewport point (0..1) at a depth (z) in front of the camera as a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var t = Transform;
        var vx = viewport.X * 2f - 1f;
        var vy = viewport.Y * 2f - 1f;
        var z = viewport.Z;
        return t.Position + t.Forward * z + t.Right * (vx * z * TanHalf * Aspect) + t.Up * (vy * z * TanHalf);
    }

    public Vector2 ScreenToViewportPoint(Vector2 screen)
    {
        var area = Viewport;
        return new Vector2((screen.X - area.X) / area.Width, (screen.Y - area.Y) / area.Height);
    }
}
