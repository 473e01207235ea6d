namespace Platform;

/// <summary>The reward of a rewarded ad.</summary>
/// <param name="Label">What is given.</param>
/// <param name="Amount">How much of it.</param>
public sealed record AdReward(string Label, int Amount);
