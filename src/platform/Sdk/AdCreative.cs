namespace Platform;

/// <summary>A made-up advertiser the stand-in ads show.</summary>
/// <param name="Title">The advertised product.</param>
/// <param name="Tagline">One line about it.</param>
/// <param name="Color">The creative's main colour.</param>
/// <param name="Icon">An <see cref="Icons"/> name for its picture.</param>
/// <param name="Action">The call-to-action caption.</param>
public sealed record AdCreative(string Title, string Tagline, Color Color, string Icon, string Action);
