namespace Game;

/// <summary>One primitive of a goods model, in the goods item's own space.</summary>
public sealed record GoodsPart(MeshShape Shape, Vector3 At, Vector3 Size, Color Color, Vector3 Turn);
