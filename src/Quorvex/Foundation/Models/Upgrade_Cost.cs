using Quorvex.Models.Base;

namespace Quorvex.Models;

/// <summary>
/// The answer of a price query for the next level of one upgrade; never saved.
/// Green comes before red here, the reverse of <see cref="Inventory"/>.
/// </summary>
internal sealed class Upgrade_Cost : Secure_Object
{
    /// <summary>The next level has a price and the inventory covers every part of it.</summary>
    public bool Can_Upgrade;

    public int Current_Level = 1;

    public int New_Level = 1;

    public int Coins;

    public int Spare_Parts__Blue;

    /// <summary>Always 0 in today's price list.</summary>
    public int Spare_Parts__Green;

    /// <summary>Always 0 in today's price list.</summary>
    public int Spare_Parts__Red;

    /// <summary>Always 0 in today's price list.</summary>
    public int Gems;
}
