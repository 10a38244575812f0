/*
 * Selects the coin for LogTableVisuals: Winning makes its draws Star, Default leaves them random.
 */
namespace Quorvex.BlackJack.Visual.FlipCoin;

public enum FlipCoinType
{
    Default = 0,
    Winning = 1,
}
