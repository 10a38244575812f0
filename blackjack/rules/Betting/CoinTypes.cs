namespace Quorvex.BlackJack.Betting;

/// <summary>The coin types in their fixed order, Bronze first, and the index of each.</summary>
public static class CoinTypes
{
    public const int Count = 7;

    public static readonly CoinType[] All =
    [
        CoinType.Bronze, CoinType.Silver, CoinType.Gold, CoinType.Emerald, CoinType.Diamond, CoinType.Painite, CoinType.Taaffeite,
    ];

    /// <summary>The position of a type in <see cref="All"/>; a value that is no coin type gives -1.</summary>
    public static int IndexOf(CoinType type) => Array.IndexOf(All, type);

    public static int Value(CoinType type) => (int)type;
}
