using System.Text.Json;

namespace Game;

/// <summary>The outside pages of the makeover screen: the store's link prefix for rating and the privacy policy.</summary>
public sealed record LinkSettings(string StoreLinkPrefix, string PrivacyPolicyUrl)
{
    public const string FileName = "links.json";

    /// <summary>No pages configured: the buttons open nothing.</summary>
    public static readonly LinkSettings None = new("", "");

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Reads links.json from the content folder; a missing or bad address is an error naming the entry.</summary>
    public static LinkSettings Load(string contentDir)
    {
        var path = Path.Combine(contentDir, FileName);
        LinkSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<LinkSettings>(File.ReadAllText(path), Options);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: {ex.Message}", ex);
        }
        if (settings is null)
        {
            throw new InvalidDataException($"{path}: empty");
        }
        Check(path, "storeLinkPrefix", settings.StoreLinkPrefix);
        Check(path, "privacyPolicyUrl", settings.PrivacyPolicyUrl);
        return settings;
    }

    private static void Check(string path, string entry, string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            throw new InvalidDataException($"{path}: \"{entry}\" must be an http or https address, not \"{url}\"");
        }
    }
}
