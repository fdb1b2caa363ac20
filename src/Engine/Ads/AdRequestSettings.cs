namespace Engine.Ads;

/// <summary>The settings every ad request carries, set once for the whole network before it is initialised.</summary>
public sealed record AdRequestSettings(ChildAudience Audience, IReadOnlyList<string> TestDevices);
