namespace Pawnara;

/// <summary>Buying a hero pack out of the wallet.</summary>
public static class PackPurchase
{
    /// <summary>Whether the wallet holds the pack's coin or gem price.</summary>
    public static bool CanAfford(PackItem pack) => pack.CurrType() switch
    {
        Currency.Coin => PlayerProfile.Coins >= pack.CurrValue(),
        Currency.Gem => PlayerProfile.Gems >= pack.CurrValue(),
        _ => false,
    };

    /// <summary>
    /// Takes the price and makes the pack owned and current; false, with nothing changed, when
    /// the wallet is short or the pack has no coin or gem price. The wallet never goes below zero.
    /// </summary>
    public static bool TryBuy(PackItem pack)
    {
        if (!CanAfford(pack))
            return false;
        // The pack and its price go to the store in one write, so no kill keeps one without the other.
        Wallet.Together(() => Take(pack));
        return true;
    }

    private static void Take(PackItem pack)
    {
        pack.isPurchased = true;
        PlayerProfile.CurrentPackId = pack.PackID;
        var price = pack.CurrValue();
        if (pack.CurrType() == Currency.Coin)
            PlayerProfile.Coins = Math.Max(0, PlayerProfile.Coins - price);
        else
            PlayerProfile.Gems = Math.Max(0, PlayerProfile.Gems - price);
    }
}
