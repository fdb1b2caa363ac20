using Engine.Ads;
using Engine.Scenes;

namespace Talmiro.Ads;

/// <summary>
/// Configures and initialises the ad network once per process. The flag is set only when the network
/// reports completion, so an initializer that starts before an earlier initialisation has completed
/// configures and initialises again; after completion every initializer does nothing.
/// </summary>
public sealed class KX_Ads_Initializer : SceneComponent
{
    /// <summary>
    /// The game's test-device identifiers, handed to the network's request settings. The library knows
    /// nothing of the game, so the app fills this at start-up, before the first scene.
    /// </summary>
    public static IReadOnlyList<string> Test_Device_Ids { get; set; } = [];

    // Process-wide like the network itself; internal so tests can start from a fresh process state.
    internal static bool Initialized;

    protected override void OnStart() => Initialize();

    private static void Initialize()
    {
        if (Initialized)
        {
            return;
        }

        AdNetwork.RequestSettings = new AdRequestSettings(ChildAudience.Unspecified, Test_Device_Ids ?? []);
        AdNetwork.Initialize(HandleInitCompleteAction);
    }

    // The status is not looked at: completion is all that counts.
    private static void HandleInitCompleteAction(AdNetworkStatus status) => Initialized = true;
}
