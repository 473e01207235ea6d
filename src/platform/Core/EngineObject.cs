namespace Platform;

/// <summary>
/// Base of everything the engine owns (objects and components). A destroyed engine object
/// compares equal to null, so "if there is none" in game code also covers destroyed references.
/// </summary>
public abstract class EngineObject
{
    /// <summary>False once the object has been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool Exists { get; private protected set; } = true;

    /// <summary>The object's name.</summary>
    public abstract string Name { get; set; }

    /// <summary>True when <paramref name="obj"/> is set and not destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) => !ReferenceEquals(obj, null) && obj.Exists;

    /// <summary>Destroyed objects equal null and each other; live ones are equal only to themselves.</summary>
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aliveA = IsAlive(a);
        var aliveB = IsAlive(b);
        if (!aliveA || !aliveB)
        {
            return !aliveA && !aliveB;
        }
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>An engine object reads as true when it is set and alive.</summary>
    public static implicit operator bool(EngineObject? obj) => IsAlive(obj);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => Name;
}
