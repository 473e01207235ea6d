namespace Platform;

/// <summary>A paid value of the second network: whole micro-units of a currency.</summary>
/// <param name="Value">The value in micro-units (a millionth of the currency unit).</param>
/// <param name="CurrencyCode">The currency code.</param>
public sealed record AdValue(long Value, string CurrencyCode);
