namespace Engine.Ads;

/// <summary>
/// One request for an ad. The game only ever sends the plain request, with no targeting or extras;
/// the request settings of <see cref="AdNetwork"/> apply to it.
/// </summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    public static AdRequest Default { get; } = new();
}
