/*
 * Writes each lifecycle call to a list of its own and, prefixed with Label, to one shared list,
 * which gives the order across several components.
 */
using Platform;

namespace Platform.Tests;

/// <summary>A component that records its lifecycle calls.</summary>
internal sealed class Recorder : Component
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Static, so entries outlive a test; clear it before relying on its contents.
    /// </summary>
    public static List<string> Shared { get; } = new();

    public string Label { get; set; } = "";

    private void Add(string call)
    {
        Calls.Add(call);
        Shared.Add(Label + call);
    }

    protected internal override void OnCreated() => Add("created");

    protected internal override void OnActivated() => Add("activated");

    protected internal override void OnStarted() => Add("started");

    protected internal override void OnFrame()
    {
        // Later frames are skipped, so long runs don't flood the lists.
        if (!Calls.Contains("frame"))
        {
            Add("frame");
        }
    }

    protected internal override void OnDeactivated() => Add("deactivated");

    protected internal override void OnDestroyed() => Add("destroyed");
}
