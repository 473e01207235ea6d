namespace Game;

/// <summary>A configured level: how many goods, how many seconds and which kinds may appear.</summary>
public sealed record MatchLevel(int Goods, float Time, IReadOnlyList<string> Kinds);
