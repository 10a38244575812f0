namespace Quorvex.RACE;

/// <summary>A coin's label in its template.</summary>
public enum CoinType
{
    Bronze = 0,
    Silver = 1,
    Gold = 2,
}
