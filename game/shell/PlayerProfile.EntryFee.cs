namespace Pawnara;

/// <summary>
/// The entry fee of the online match under way: charged once when the match starts and given
/// back at most once, never more than was taken. The waiting room charges nothing before the
/// start, so a refund there gives nothing back.
/// </summary>
public static partial class PlayerProfile
{
    /// <summary>Coins taken for the current online match and not given back; 0 when none are held.</summary>
    public static int iFeeCharged;

    /// <summary>Takes the fee unless this match's fee is already held; false when nothing was taken.</summary>
    public static bool ChargeEntryFee(int fee)
    {
        if (iFeeCharged > 0 || fee <= 0)
            return false;
        Coins -= fee;
        iFeeCharged = fee;
        return true;
    }

    /// <summary>Gives back what this match took, once; returns the coins given back.</summary>
    public static int RefundEntryFee()
    {
        var fee = iFeeCharged;
        if (fee <= 0)
            return 0;
        iFeeCharged = 0;
        Coins += fee;
        return fee;
    }

    /// <summary>The fee stays with the room for good: the match was played out or forfeited.</summary>
    public static void KeepEntryFee() => iFeeCharged = 0;
}
