namespace Platform;

/// <summary>A short message at the bottom of the window.</summary>
/// <param name="Text">The message.</param>
/// <param name="Since">Real time it appeared.</param>
/// <param name="Until">Real time it goes away.</param>
public sealed record Toast(string Text, double Since, double Until);
