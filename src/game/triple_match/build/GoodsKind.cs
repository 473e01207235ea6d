namespace Game;

/// <summary>A kind of goods: its match id, its name, the size of its collider and the parts of its model.</summary>
public sealed record GoodsKind(int Id, string Name, Vector3 Size, IReadOnlyList<GoodsPart> Parts);
