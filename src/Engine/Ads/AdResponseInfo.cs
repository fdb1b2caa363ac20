namespace Engine.Ads;

/// <summary>What the network said about a request, as it gives it with a failed load.</summary>
public sealed record AdResponseInfo(string ResponseId, string Source)
{
    public override string ToString() => $"Response id: {ResponseId}, source: {Source}";
}
