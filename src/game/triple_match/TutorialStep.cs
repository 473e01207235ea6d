namespace Game;

/// <summary>One step of the tutorial layout: the goods the hand points at, where it lies, what the caption says.</summary>
public sealed record TutorialStep(string Kind, Vector3 At, string Caption);
