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
    /// The frame (screen pixels, origin bottom-left) the scene is composed for, given the viewport; null composes for
    /// the viewport itself. The view is drawn as if the viewport were this frame, and reaches on past it to the
    /// viewport's edges: a scene can so keep the look it has in a portrait window while it sits, smaller or larger, in
    /// the part of the window the interface leaves free. The frame may reach beyond the viewport. It is asked on every
    /// use, so a new game area is framed from the very frame it comes in.
    /// </summary>
    public Func<Rect, Rect>? Framing { get; set; }

    /// <summary>
    /// The vertical field of view the view is drawn with. A frame narrower than the 9:16 portrait the scenes are laid
    /// out for widens it, so the sides of the scene stay in view instead of being cut off. A wider one narrows it, by
    /// up to <see cref="WideZoom"/>: a portrait view's upper and lower parts are room for the interface, and a wide
    /// window has that room beside the scene, so the scene grows to fill the height it is given.
    /// </summary>
    public float DrawnFieldOfView
    {
        get
        {
            var frame = Composed;
            return MathF.Atan(TanHalf(frame) * Viewport.Height / frame.Height) * 2f * MathUtil.Rad2Deg;
        }
    }

    /// <summary>
    /// How far the centre of the viewport lies off the view's axis, as a share of the drawn half width and half
    /// height; zero unless the <see cref="Framing"/> is off centre.
    /// </summary>
    public Vector2 LensShift
    {
        get
        {
            // The frame's centre off the viewport's, in the viewport's half widths and half heights.
            var view = Viewport;
            return view is { Width: > 0, Height: > 0 } ? 2f * (view.Center - Composed.Center) / new Vector2(view.Width, view.Height) : Vector2.Zero;
        }
    }

    /// <summary>The most a wide window narrows the vertical field of view (as a share of its tangent).</summary>
    public const float WideZoom = 0.7f;

    private Rect Composed
    {
        get
        {
            var view = Viewport is { Width: > 0, Height: > 0 } v ? v : new Rect(0, 0, 1, 1);
            return Framing?.Invoke(view) is { Width: > 0, Height: > 0 } f ? f : view;
        }
    }

    /// <summary>The tangent of half the frame's vertical field of view.</summary>
    private float TanHalf(Rect frame)
    {
        var tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        const float portrait = Canvas.ReferenceWidth / Canvas.ReferenceHeight;
        var aspect = frame.Width / frame.Height;
        return tan * (aspect < portrait ? portrait / aspect : MathF.Max(WideZoom, portrait / aspect));
    }

    /// <summary>The camera-space direction (x and y over depth) through a screen pixel; the framing is asked once.</summary>
    private (float X, float Y) Tangents(Vector2 screen)
    {
        var frame = Composed;
        var k = TanHalf(frame) / (frame.Height * 0.5f);
        return ((screen.X - frame.Center.X) * k, (screen.Y - frame.Center.Y) * k);
    }

    /// <summary>The ray from the camera through a screen point in pixels.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var (x, y) = Tangents(screen);
        var t = Transform;
        var dir = Vector3.Normalize(t.Forward + t.Right * x + t.Up * y);
        return new Ray(t.Position + dir * NearClip, dir);
    }

    /// <summary>A world point as screen pixels (x, y) and depth in front of the camera (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = Transform;
        var d = world - t.Position;
        var z = Vector3.Dot(d, t.Forward);
        var safeZ = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        var frame = Composed;
        var k = frame.Height * 0.5f / TanHalf(frame);
        return new Vector3(frame.Center.X + Vector3.Dot(d, t.Right) / safeZ * k, frame.Center.Y + Vector3.Dot(d, t.Up) / safeZ * k, z);
    }

    /// <summary>A world point as viewport coordinates (0..1) and depth in front of the camera (z).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = WorldToScreenPoint(world);
        var v = ScreenToViewportPoint(new Vector2(p.X, p.Y));
        return new Vector3(v.X, v.Y, p.Z);
    }

    /// <summary>A viewport point (0..1) at a depth (z) in front of the camera as a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var area = Viewport;
        var (x, y) = Tangents(new Vector2(area.X + viewport.X * area.Width, area.Y + viewport.Y * area.Height));
        var t = Transform;
        var z = viewport.Z;
        return t.Position + t.Forward * z + t.Right * (x * z) + t.Up * (y * z);
    }

    public Vector2 ScreenToViewportPoint(Vector2 screen)
    {
        var area = Viewport;
        return new Vector2((screen.X - area.X) / area.Width, (screen.Y - area.Y) / area.Height);
    }
}
