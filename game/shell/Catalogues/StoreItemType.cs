namespace Pawnara;

/// <summary>What a store product gives. No row of the character type is shown or credited.</summary>
public static class StoreItemType
{
    public const string Gem = "gem";
    public const string Coin = "coin";
    public const string Character = "char";
}
