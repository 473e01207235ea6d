namespace Platform;

/// <summary>One ad-revenue report.</summary>
public sealed record AdRevenueReport(
    string MonetizationNetwork,
    MediationNetwork MediationNetwork,
    double Revenue,
    string CurrencyCode,
    IReadOnlyDictionary<string, string> AdditionalParameters);
