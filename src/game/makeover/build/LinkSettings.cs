namespace Game;

/// <summary>The outside pages of the makeover screen: the store's link prefix for rating and the privacy policy.</summary>
public sealed record LinkSettings : IContentRecord
{
    public const string FileName = "links.json";

    public string StoreLinkPrefix { get; init; } = "";

    public string PrivacyPolicyUrl { get; init; } = "";

    /// <summary>The pages of the engine's content folder, read and checked when the game started.</summary>
    public static LinkSettings Current => GameContent.Current.Links;

    /// <summary>Reads and checks links.json from a content folder.</summary>
    public static LinkSettings Load(string contentDir) => ContentReader.Read<LinkSettings>(contentDir, FileName);

    public void Check(ContentCheck check)
    {
        check.WebAddress(StoreLinkPrefix, "storeLinkPrefix");
        check.WebAddress(PrivacyPolicyUrl, "privacyPolicyUrl");
    }
}
