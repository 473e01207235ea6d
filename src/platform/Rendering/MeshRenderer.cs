using System.Numerics;

namespace Platform;

/// <summary>
/// Draws a mesh at its object's transform in a flat colour, lit by the scene's light. An alpha below 1 makes it
/// see-through (drawn after the opaque objects, far to near).
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh? mesh;

    /// <summary>The primitive drawn when no custom mesh is set.</summary>
    public MeshShape Shape { get; set; } = MeshShape.Cube;

    /// <summary>A custom mesh; null draws <see cref="Shape"/>.</summary>
    public Mesh Mesh
    {
        get => mesh ?? Platform.Mesh.Get(Shape);
        set => mesh = value;
    }

    /// <summary>Whether the renderer draws the shared primitive <see cref="Shape"/> (no custom mesh is set).</summary>
    public bool IsPrimitive => mesh is null;

    /// <summary>The base colour; its alpha multiplies <see cref="Alpha"/>.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Opacity from 0 to 1 (set by fades and ghosts).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Light the object gives off by itself, 0 to 1 (screens, lamps).</summary>
    public float Emission { get; set; }

    /// <summary>Whether the object takes the scene's lighting; unlit draws the flat colour.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Offset of the material's texture pattern in texture units (scrolling surfaces); 0 by default.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>The opacity the renderer uses.</summary>
    public float EffectiveAlpha => Color.A * Alpha;
}
