namespace Engine.Ads;

/// <summary>Whether ad requests are to be treated as directed at children; the network's three-valued setting.</summary>
public enum ChildAudience
{
    Unspecified = -1,
    NotChildDirected = 0,
    ChildDirected = 1,
}
