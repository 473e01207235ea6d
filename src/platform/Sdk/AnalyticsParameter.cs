using System.Globalization;

namespace Platform;

/// <summary>One named parameter of an analytics event: a text or a number.</summary>
public sealed record AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Text = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Number = value;
    }

    public string Name { get; }

    /// <summary>The value when it is text; null for a number.</summary>
    public string? Text { get; }

    /// <summary>The value when it is a number; null for text.</summary>
    public double? Number { get; }

    public override string ToString() => $"{Name}={Text ?? Number?.ToString("R", CultureInfo.InvariantCulture)}";
}
