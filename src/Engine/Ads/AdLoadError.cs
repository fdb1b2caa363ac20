namespace Engine.Ads;

/// <summary>Why a load failed, with the network's response to the request.</summary>
public sealed record AdLoadError(int Code, string Message, AdResponseInfo Response)
{
    public override string ToString() => $"Code {Code}: {Message}";
}
