namespace Game;

/// <summary>The goods templates one level draws its triples from.</summary>
public sealed record PrefabItem(Template[] Items);
