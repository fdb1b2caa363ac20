namespace Engine.Ads;

/// <summary>How the simulated network answers the loads requested from now on.</summary>
internal enum AdLoadAnswer
{
    /// <summary>Loads succeed after <see cref="AdNetworkSimulation.LoadDelaySeconds"/> of frame time, as a real network would.</summary>
    AfterDelay,

    /// <summary>Loads succeed at the next frame.</summary>
    AtOnce,

    /// <summary>Loads fail at the next frame with the set error.</summary>
    Fail,

    /// <summary>Loads never complete.</summary>
    Never,
}
