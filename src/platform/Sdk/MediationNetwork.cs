namespace Platform;

/// <summary>The mediation platforms the attribution SDK knows revenue from.</summary>
public enum MediationNetwork
{
    ApplovinMax,
    GoogleAdMob,
}
