namespace Platform;

/// <summary>
/// A procedural clip authored with the content: it poses the animator's object (and its children) for a normalised
/// time from 0 to 1.
/// </summary>
/// <param name="Name">Clip name.</param>
/// <param name="Duration">Length in seconds.</param>
/// <param name="Loop">Whether the clip repeats.</param>
/// <param name="Sample">Poses the object for a time from 0 to 1.</param>
public sealed record AnimationClip(string Name, float Duration, bool Loop, Action<Transform, float> Sample);
