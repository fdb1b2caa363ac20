using Quorvex.Models.Base;

namespace Quorvex.Models;

/// <summary>
/// The player's balances. Only coins and blue spare parts are ever earned; red, green and gems stay 0 unless
/// the file says otherwise, and still take part in the affordability test and the purchase.
/// Red comes before green here, the reverse of the price answer; the save file keeps this order.
/// </summary>
internal sealed class Inventory : Secure_Object
{
    public int Coins;

    public int Spare_Parts__Blue;

    public int Spare_Parts__Red;

    public int Spare_Parts__Green;

    public int Gems;
}
