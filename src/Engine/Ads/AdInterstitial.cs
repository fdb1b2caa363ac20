namespace Engine.Ads;

/// <summary>A full-screen ad between two screens of the game.</summary>
public sealed class AdInterstitial(string unitId) : FullScreenAd(unitId);
