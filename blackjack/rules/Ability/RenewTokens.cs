/*
 * Runs a second token selection inside the first: Use clears the pick, hides its token, offers new
 * tokens and awaits the round's selection flow. Use therefore ends only when that inner flow has
 * ended.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Ability;

/// <summary>Replaces the offer with three of the other twelve abilities and lets the player pick again.</summary>
public sealed class RenewTokens : BaseSystem
{
    public const int TicketCount = 5;
    public const int BeforeNewTokensMs = 500;

    public Token.Controller tokenController => abilityTokenController;

    /// <summary>
    /// Gives the ability controller, despite the name; clearing the pick through it reaches the
    /// player's action controller.
    /// </summary>
    public IAbilityController actionController => ScriptManager.abilityController!;

    public Flow.Round.Controller roundController => ScriptManager.roundController!;

    public override AbilityType abilityType => AbilityType.RenewTokens;

    public override int GetLotteryTicketCount() => TicketCount;

    public override Task Use() => ShowRenewedTokens();

    public override void Reset()
    {
    }

    public async Task ShowRenewedTokens()
    {
        var abilityState = roundController.ability;
        actionController.ClearSelectedAbility();
        tokenController.HideSelectedToken(AbilityType.RenewTokens);
        await Delay.Milliseconds(BeforeNewTokensMs);
        // The types passed are those to leave out, read before the new offer replaces them. They
        // include RenewTokens itself, so it cannot be offered twice running. False means no offer,
        // and the flow is skipped.
        if (tokenController.ShowTokens(GetUnusedAbilityTypes()))
        {
            await abilityState.RunTokenSelectionFlow(actionController);
        }
    }

    /// <summary>The three types just offered, in token order.</summary>
    public AbilityType[] GetUnusedAbilityTypes() => tokenController.GetTokenTypes();
}
