using System.Text.Json;

namespace Game;

/// <summary>The outside pages of the makeover screen: the store's link prefix for rating and the privacy policy.</summary>
public sealed record LinkSettings(string StoreLinkPrefix, string PrivacyPolicyUrl)
{
    public const string FileName = "links.json";

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    /// <summary>The pages of the engine's content folder.</summary>
    public static LinkSettings Current => Load(Engine.Current.ContentDir);

    /// <summary>Reads links.json from a content folder; a missing file or a bad address is a content error.</summary>
    public static LinkSettings Load(string contentDir)
    {
        LinkSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<LinkSettings>(File.ReadAllText(Path.Combine(contentDir, FileName)), Options);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new ContentException(FileName, "file", ex.Message);
        }
        if (settings is null)
        {
            throw new ContentException(FileName, "file", "empty");
        }
        Check("storeLinkPrefix", settings.StoreLinkPrefix);
        Check("privacyPolicyUrl", settings.PrivacyPolicyUrl);
        return settings;
    }

    private static void Check(string entry, string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            throw new ContentException(FileName, entry, $"must be an http or https address, not \"{url}\"");
        }
    }
}
