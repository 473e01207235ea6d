namespace Platform;

/// <summary>Plays the states of an <see cref="AnimatorController"/> on its object, driven by flags and triggers.</summary>
public sealed class Animator : Component, IAnimated
{
    private readonly Dictionary<string, bool> flags = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private float time;

    /// <summary>The states and transitions; setting it starts the entry state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            CurrentState = value?.EntryState ?? "";
            time = 0;
        }
    }

    /// <summary>The name of the state playing.</summary>
    public string CurrentState { get; private set; } = "";

    /// <summary>Playback speed; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Sets a flag that transitions test every frame.</summary>
    public void SetBool(string name, bool value) => flags[name] = value;

    public bool GetBool(string name) => flags.TryGetValue(name, out var v) && v;

    /// <summary>Sets a trigger; the first transition it fires consumes it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    /// <summary>Clears a trigger no transition has consumed yet.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Jumps to a state and plays it from its start.</summary>
    public void Play(string state)
    {
        if (controller is null || !controller.States.ContainsKey(state))
        {
            Log.Warning($"Animator on {Name}: no state \"{state}\"");
            return;
        }
        CurrentState = state;
        time = 0;
    }

    void IAnimated.Animate(float deltaTime, float unscaledDeltaTime)
    {
        if (controller is null || !controller.States.TryGetValue(CurrentState, out var clip))
        {
            return;
        }
        time += deltaTime * Speed;
        var ended = !clip.Loop && time >= clip.Duration;
        // Indexed: a foreach over the read-only list would allocate an enumerator every frame.
        var transitions = controller.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is not null && t.From != CurrentState)
            {
                continue;
            }
            if (t.To == CurrentState && t.From is null)
            {
                continue;
            }
            var fire = (t.Flag is not null && GetBool(t.Flag) == t.FlagValue) ||
                       (t.Trigger is not null && triggers.Remove(t.Trigger)) ||
                       (t.OnClipEnd && ended);
            if (fire && controller.States.TryGetValue(t.To, out var next))
            {
                CurrentState = t.To;
                time = 0;
                clip = next;
                break;
            }
        }
        var norm = clip.Duration <= 0 ? 1f : clip.Loop ? time / clip.Duration % 1f : Math.Min(1f, time / clip.Duration);
        clip.Sample(Transform, norm);
    }
}
