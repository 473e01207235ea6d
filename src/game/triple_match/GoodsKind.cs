namespace Game;

/// <summary>One primitive of a goods model, in the goods item's own space.</summary>
public sealed record GoodsPart(MeshShape Shape, Vector3 At, Vector3 Size, Color Color, Vector3 Turn);

/// <summary>A kind of goods: its match id, its name, the size of its collider and the parts of its model.</summary>
public sealed record GoodsKind(int Id, string Name, Vector3 Size, IReadOnlyList<GoodsPart> Parts);
