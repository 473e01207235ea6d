namespace Platform;

/// <summary>A group of the mixer: its volume in decibels applies to every source routed to it and to its child groups.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    /// <summary>The group this one plays through; null for Master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>Volume in decibels (0 = unchanged, -80 = silent).</summary>
    public float VolumeDb { get; set; }

    /// <summary>The linear gain of this group and every group above it.</summary>
    public float Gain
    {
        get
        {
            var g = VolumeDb <= -80f ? 0f : MathF.Pow(10f, VolumeDb / 20f);
            return Parent is null ? g : g * Parent.Gain;
        }
    }
}
