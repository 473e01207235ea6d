namespace Platform;

/// <summary>What the mediation SDK reports once it is ready.</summary>
/// <param name="CountryCode">The user's country code.</param>
public sealed record MediationSdkConfiguration(string CountryCode);
