using System.Globalization;
using System.Numerics;

namespace Platform;

/// <summary>
/// The checks of one content file. Every failed check throws a <see cref="ContentException"/> naming this file, the
/// entry and the problem, so every file reports its faults in the same words.
/// </summary>
public sealed class ContentCheck(string file)
{
    /// <summary>The file under the content folder the checks are about.</summary>
    public string File { get; } = file;

    /// <summary>A fault of an entry.</summary>
    public ContentException Fault(string entry, string problem) => new(File, entry, problem);

    /// <summary>Throws when <paramref name="ok"/> is false.</summary>
    public void That(bool ok, string entry, string problem)
    {
        if (!ok)
        {
            throw Fault(entry, problem);
        }
    }

    /// <summary>A text that is present and not blank.</summary>
    public void NotEmpty(string? text, string entry) => That(!string.IsNullOrWhiteSpace(text), entry, "is empty");

    /// <summary>A list of at least <paramref name="least"/> entries.</summary>
    public void AtLeast(int count, int least, string entry, string problem) => That(count >= least, entry, problem);

    /// <summary>A number above zero.</summary>
    public void Positive(double value, string entry) => That(value > 0 && double.IsFinite(value), entry, "must be above 0");

    /// <summary>A finite number inside <paramref name="min"/>..<paramref name="max"/>.</summary>
    public void Range(double value, double min, double max, string entry) =>
        That(double.IsFinite(value) && value >= min && value <= max, entry,
            $"{value.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>One of a set of names.</summary>
    public void OneOf(string value, IReadOnlyCollection<string> allowed, string entry) =>
        That(allowed.Contains(value), entry, $"\"{value}\" is not one of {string.Join(", ", allowed)}");

    /// <summary>A point or a size: three numbers (x, y, z).</summary>
    public Vector3 Vector(float[]? v, string entry)
    {
        That(v is { Length: 3 }, entry, "needs three numbers (x, y, z)");
        return new Vector3(v![0], v[1], v[2]);
    }

    /// <summary>A size above zero on every axis.</summary>
    public Vector3 Size(float[]? v, string entry)
    {
        var size = Vector(v, entry);
        That(size.X > 0 && size.Y > 0 && size.Z > 0, entry, "must be above 0 on every axis");
        return size;
    }

    /// <summary>A floor point (x, z) or a point (x, y, z).</summary>
    public void FloorPoint(float[]? v, string entry) =>
        That(v is { Length: 2 or 3 }, entry, "needs a floor point (x, z) or a point (x, y, z)");

    /// <summary>A colour "#RRGGBB" or "#RRGGBBAA".</summary>
    public Color Colour(string? hex, string entry)
    {
        try
        {
            return Color.FromHex(hex ?? "");
        }
        catch (FormatException e)
        {
            throw Fault(entry, e.Message);
        }
    }

    /// <summary>An absolute http or https address.</summary>
    public void WebAddress(string? url, string entry) =>
        That(Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp),
            entry, $"must be an http or https address, not \"{url}\"");
}
