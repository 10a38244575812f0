/*
 * Replaces the ability controller with one that counts calls and changes only the blackjack value:
 * 31 on use, the default on reset. That value is static, so it stays raised until the reset is
 * called.
 */
using Quorvex.BlackJack.Ability;
using Selection = Quorvex.BlackJack.Card.Selection.Controller;

namespace Quorvex.BlackJack.Tests.Table;

/// <summary>Offers one token, which the player takes at once: the raised blackjack limit.</summary>
public sealed class FakeAbilities : IAbilityController
{
    public int shown;
    public int resets;
    public int uses;

    public void Initialize()
    {
    }

    public bool ShowTokens()
    {
        shown++;
        return true;
    }

    public bool HasSelectedAbility() => true;

    public AbilityType GetSelectedAbility() => AbilityType.RaiseBJLimit;

    public void HideTokens(bool justSelected)
    {
    }

    public void ClearSelectedAbility()
    {
    }

    public Task UseAbilitySystem(AbilityType abilityType)
    {
        uses++;
        Selection.SetBlackjackValue(31);
        // The task is already complete, so a caller awaiting it continues without waiting a frame.
        return Task.CompletedTask;
    }

    public void ResetAbilitySystem(AbilityType abilityType)
    {
        resets++;
        Selection.SetBlackjackValue(Selection.DefaultBlackjackValue);
    }
}
