using System.Globalization;

namespace Engine.Ads;

/// <summary>What a rewarded video pays once it has been watched: a kind named in text and an amount.</summary>
public sealed record AdReward(string Kind, double Amount)
{
    public override string ToString() => $"{Amount.ToString(CultureInfo.InvariantCulture)} {Kind}";
}
