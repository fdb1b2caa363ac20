namespace Quorvex.Misc;

/// <summary>
/// Sums of the player's balances. The save file has no integrity check, so a balance may stand anywhere
/// in the 32-bit range; what is earned on top of the largest value stops there instead of wrapping round
/// to a debt.
/// </summary>
internal static class Balances
{
    public static int Add(int balance, int earned) => (int)Math.Clamp((long)balance + earned, int.MinValue, int.MaxValue);
}
