namespace Platform;

public sealed partial class Engine
{
    private SdkServices? sdk;

    /// <summary>The ad, remote-configuration, analytics and attribution stand-ins of this run, made on first use.</summary>
    public SdkServices Sdk => sdk ??= new SdkServices(this);
}
