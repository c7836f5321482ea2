namespace Pawnara;

/// <summary>
/// Credits to the player's coins and gems. An amount that is not positive gives nothing, and a
/// sum past the largest wallet value stops there rather than wrapping round below zero.
/// </summary>
public static class Wallet
{
    /// <summary>
    /// Makes a credit and the changes that go with it (a claim, a next-due time, an order's mark)
    /// as one write of the game store, so that no kill can keep one without the other.
    /// </summary>
    public static void Together(Action changes) => LocalStorage.GetLocalStorage(EventParameterMapping.APP_NAME).WriteTogether(changes);

    /// <summary>Adds the amount to the coins ("coin") or the gems ("gem"); false for any other type or no amount.</summary>
    public static bool Credit(string? type, int quantity)
    {
        if (quantity <= 0)
            return false;
        switch (type)
        {
            case StoreItemType.Coin:
                PlayerProfile.Coins = Add(PlayerProfile.Coins, quantity);
                return true;
            case StoreItemType.Gem:
                PlayerProfile.Gems = Add(PlayerProfile.Gems, quantity);
                return true;
            default:
                return false;
        }
    }

    private static int Add(int balance, int quantity) => (int)Math.Clamp((long)Math.Max(0, balance) + quantity, 0, int.MaxValue);
}
