namespace Game;

/// <summary>A configured level: how many goods, how many seconds and which kinds may appear.</summary>
public sealed record MatchLevel(int Goods, float Time, IReadOnlyList<string> Kinds);

/// <summary>One step of the tutorial layout: the goods the hand points at, where it lies, what the caption says.</summary>
public sealed record TutorialStep(string Kind, Vector3 At, string Caption);
