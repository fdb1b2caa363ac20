namespace Engine.Ads;

/// <summary>What the network reports when its initialisation is complete.</summary>
public sealed record AdNetworkStatus(bool Ready);
