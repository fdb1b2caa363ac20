/*
 * Subscribes to an ad's events through Watch and stores each one as a name with the frame count at
 * its arrival; a log that watches several ads keeps their entries in one shared list.
 */
using Engine.Ads;
using Engine.Timing;

namespace Engine.Tests.Ads;

/// <summary>Hooks every event of an ad and writes down what came, in which frame.</summary>
internal sealed class AdEventLog
{
    private readonly List<(string Event, long Frame)> _entries = [];

    /// <summary>
    /// Builds a new list at each read, so a kept result does not grow, unlike Entries, which
    /// exposes the live list.
    /// </summary>
    public IReadOnlyList<string> Events => _entries.Select(e => e.Event).ToList();

    public IReadOnlyList<(string Event, long Frame)> Entries => _entries;

    public AdLoadError? LastError { get; private set; }

    public T Watch<T>(T ad)
        where T : AdSlot
    {
        ad.Loaded += (_, _) => Add("loaded");
        ad.LoadFailed += (_, error) =>
        {
            LastError = error;
            Add("failed");
        };
        if (ad is FullScreenAd fullScreen)
        {
            fullScreen.Opening += (_, _) => Add("opening");
            fullScreen.Closed += (_, _) => Add("closed");
        }

        if (ad is AdRewardedVideo video)
        {
            video.RewardEarned += (_, reward) => Add($"reward {reward.Kind} {reward.Amount}");
        }

        return ad;
    }

    private void Add(string name) => _entries.Add((name, Time.FrameCount));
}
