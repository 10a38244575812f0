namespace Quorvex.BlackJack.Ability;

/// <summary>What the round's ability step needs of the abilities, their tokens and the player's pick.</summary>
public interface IAbilityController
{
    void Initialize();

    /// <summary>Shows the tokens drawn for this step; false when none is offered, which skips the step.</summary>
    bool ShowTokens();

    bool HasSelectedAbility();

    AbilityType GetSelectedAbility();

    /// <summary>Hides the picked token alone, or every token but it.</summary>
    void HideTokens(bool justSelected);

    void ClearSelectedAbility();

    Task UseAbilitySystem(AbilityType abilityType);

    void ResetAbilitySystem(AbilityType abilityType);
}
