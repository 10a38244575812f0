/*
 * Offers ability tokens when the blood gauge is full, waits for a pick and puts that ability to
 * use. The choice outlives Execute: selectedAbility keeps it so that ResetActiveAbility can undo
 * it later, which is why one instance has to serve successive rounds.
 */
using Quorvex.BlackJack.Ability;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Flow.Round;

/// <summary>When the gauge is full the player picks one of the drawn tokens and its ability acts until the round ends.</summary>
public sealed class AbilityState : IState
{
    public const int AfterUseMs = 500;

    public AbilityType selectedAbility = AbilityType.None;

    public AbilityState() => ScriptManager.abilityController?.Initialize();

    private static IAbilityController? abilities => ScriptManager.abilityController;

    /// <summary>Resets the ability in force; safe to repeat.</summary>
    public void ResetActiveAbility()
    {
        if (selectedAbility != AbilityType.None)
        {
            abilities?.ResetAbilitySystem(selectedAbility);
        }
    }

    public void Enter()
    {
        // The undo comes before the clearing, because it reads selectedAbility and does nothing
        // once that is None.
        ResetActiveAbility();
        selectedAbility = AbilityType.None;
    }

    public async Task Execute()
    {
        // ShowTokens is evaluated last, so it is called only with a full gauge and a controller
        // present; if it returns false, the step ends without waiting for a pick.
        if (ScriptManager.bloodGaugeController?.IsGaugeFull() != true || abilities is not { } controller || !controller.ShowTokens())
        {
            return;
        }
        await RunTokenSelectionFlow(controller);
        ReturnSelectedAbility(controller);
    }

    public void Exit() => abilities?.ClearSelectedAbility();

    public async Task RunTokenSelectionFlow(IAbilityController controller)
    {
        await Delay.Until(controller.HasSelectedAbility);
        selectedAbility = controller.GetSelectedAbility();
        controller.HideTokens(justSelected: false);
        await controller.UseAbilitySystem(selectedAbility);
        await Delay.Milliseconds(AfterUseMs);
    }

    public static void ReturnSelectedAbility(IAbilityController controller) => controller.HideTokens(justSelected: true);
}
