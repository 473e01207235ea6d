namespace Platform;

/// <summary>
/// States (each playing a clip) and transitions between them on boolean flags, triggers, or the end of a clip.
/// The first state added is the entry state.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    private readonly List<Transition> transitions = new();

    /// <summary>A transition; <see cref="From"/> null means from any state.</summary>
    public sealed record Transition(string? From, string To, string? Flag, bool FlagValue, string? Trigger, bool OnClipEnd);

    /// <summary>The state an animator starts in: the first one added.</summary>
    public string EntryState { get; private set; } = "";

    public IReadOnlyDictionary<string, AnimationClip> States => states;

    public IReadOnlyList<Transition> Transitions => transitions;

    /// <summary>Adds (or replaces) a state playing <paramref name="clip"/>.</summary>
    public AnimatorController State(string name, AnimationClip clip)
    {
        states[name] = clip;
        if (EntryState.Length == 0)
        {
            EntryState = name;
        }
        return this;
    }

    /// <summary>Goes from <paramref name="from"/> (null: any) to <paramref name="to"/> while the flag has the value.</summary>
    public AnimatorController OnFlag(string? from, string to, string flag, bool value = true)
    {
        transitions.Add(new Transition(from, to, flag, value, null, false));
        return this;
    }

    /// <summary>Goes to <paramref name="to"/> when the trigger is set.</summary>
    public AnimatorController OnTrigger(string? from, string to, string trigger)
    {
        transitions.Add(new Transition(from, to, null, false, trigger, false));
        return this;
    }

    /// <summary>Goes to <paramref name="to"/> when the clip of <paramref name="from"/> has played once.</summary>
    public AnimatorController AfterClip(string from, string to)
    {
        transitions.Add(new Transition(from, to, null, false, null, true));
        return this;
    }
}
