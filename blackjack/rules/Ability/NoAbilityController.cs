using Quorvex.Engine;

namespace Quorvex.BlackJack.Ability;

/// <summary>Offers no token, so a full gauge opens no ability step; the abilities replace it.</summary>
public sealed class NoAbilityController : Component, IAbilityController
{
    public void Initialize()
    {
    }

    public bool ShowTokens() => false;

    public bool HasSelectedAbility() => false;

    public AbilityType GetSelectedAbility() => AbilityType.None;

    public void HideTokens(bool justSelected)
    {
    }

    public void ClearSelectedAbility()
    {
    }

    public Task UseAbilitySystem(AbilityType abilityType) => Task.CompletedTask;

    public void ResetAbilitySystem(AbilityType abilityType)
    {
    }
}
