/*
 * Tells HideCoins which tokens slide away; ExceptSelected also closes the offer.
 */
namespace Quorvex.BlackJack.Ability.Token;

public enum HideType
{
    ExceptSelected = 0,
    JustSelected = 1,
    AllOfThem = 2,
}
