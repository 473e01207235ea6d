namespace Game;

/// <summary>
/// A kind of goods: its match id, its name, the size of its collider and the model in content/models that shows it,
/// built centred on the collider.
/// </summary>
public sealed record GoodsKind(int Id, string Name, Vector3 Size, string Model);
