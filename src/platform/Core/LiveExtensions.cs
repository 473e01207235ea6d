namespace Platform;

/// <summary>
/// The live object or nothing. The C# null operators (<c>?.</c>, <c>??</c>, <c>is { }</c>) skip the engine's
/// equality and so see a destroyed object as present; taken through <see cref="Live{T}"/> first, they do not.
/// </summary>
public static class LiveExtensions
{
    /// <summary><paramref name="obj"/> while it is set and alive, otherwise null.</summary>
    public static T? Live<T>(this T? obj) where T : EngineObject => EngineObject.IsAlive(obj) ? obj : null;
}
