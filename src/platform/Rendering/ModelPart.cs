using System.Numerics;

namespace Platform;

/// <summary>One named part of a <see cref="Model"/>: its pose under its parent, what it draws, and its own parts.</summary>
/// <param name="Name">The part's name; the game finds drawers, doors, wheels and the like by it.</param>
/// <param name="Position">Position under the parent, in the engine's axes.</param>
/// <param name="Rotation">Rotation under the parent.</param>
/// <param name="Scale">Scale under the parent.</param>
/// <param name="Surface">What the part draws, or null for an empty part that only carries others.</param>
/// <param name="Children">The parts under this one.</param>
public sealed record ModelPart(string Name, Vector3 Position, Quaternion Rotation, Vector3 Scale, ModelSurface? Surface, IReadOnlyList<ModelPart> Children);

/// <summary>The drawn side of a model part: a mesh (or a shared primitive) and its material.</summary>
/// <param name="Mesh">The part's own mesh, or null when its geometry is the shared primitive <paramref name="Shape"/>.</param>
/// <param name="Shape">The primitive drawn when <paramref name="Mesh"/> is null.</param>
/// <param name="Color">The base colour (alpha below 1 is see-through).</param>
/// <param name="Emission">Light the part gives off by itself, 0 to 1.</param>
/// <param name="Lit">Whether the part takes the scene's lighting.</param>
/// <param name="Tint">
/// When set, the part takes a model's main colour shaded by this factor (<see cref="Color.Shade"/>) instead of
/// <paramref name="Color"/>: the parts a content file recolours.
/// </param>
public sealed record ModelSurface(Mesh? Mesh, MeshShape Shape, Color Color, float Emission, bool Lit, float? Tint);
