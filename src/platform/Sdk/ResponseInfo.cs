namespace Platform;

/// <summary>What the second network tells about the response that filled a request.</summary>
/// <param name="ResponseId">The response's identifier.</param>
/// <param name="AdapterName">The source that served it.</param>
public sealed record ResponseInfo(string ResponseId, string AdapterName)
{
    public override string ToString() => $"{{ ResponseId: {ResponseId}, Adapter: {AdapterName} }}";
}
