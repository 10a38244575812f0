/*
 * Stands in for the player's input by answering from queues, one frame at a time. Game code opens
 * the choice through SetButtonsInteractable, and the next Update fills in an ability and an action
 * if none is set. A chosen action stays until ResetAction and a chosen ability until
 * ClearSelectedAbility, so each must be cleared before another is dequeued.
 */
using Quorvex.BlackJack.Player;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Tests;

/// <summary>Plays the player's hands from a queue of choices; Stand when the queue runs dry.</summary>
public sealed class ScriptedActionController : Component, IActionController
{
    public readonly Queue<PlayerAction> choices = new();

    /// <summary>Ability picks in turn; when it runs dry the left token is picked.</summary>
    public readonly Queue<Ability.AbilityType> abilityChoices = new();
    /// <summary>
    /// Set while standing or hitting is allowed; a double alone does not open the choice.
    /// </summary>
    private bool waiting;

    public PlayerAction playerAction { get; private set; }

    public bool ButtonsShown { get; private set; }

    /// <summary>
    /// Keeps the last offer even after the buttons close.
    /// </summary>
    public bool DoubleOffered { get; private set; }

    public void SetButtonsInteractable(bool stand, bool hit, bool canDouble) => waiting = stand || hit;

    public void ShowButtons(bool canPlayingDouble)
    {
        ButtonsShown = true;
        DoubleOffered = canPlayingDouble;
    }

    public void CloseButtons() => ButtonsShown = false;

    /// <summary>
    /// Picks only while the tokens are both shown and clickable, and leaves an earlier pick in
    /// place, so one offer uses up one queued ability.
    /// </summary>
    private void PickToken()
    {
        if (ScriptManager.abilityTokenController is not { } tokens || !tokens.IsShowingTokens() || !tokens.IsClickableTokens()
            || HasSelectedAbility())
        {
            return;
        }
        SetAbility(abilityChoices.TryDequeue(out var next) ? next : tokens.GetTokenTypes()[0]);
    }

    public void ResetAction() => playerAction = PlayerAction.None;

    public Ability.AbilityType selectedAbility { get; private set; }

    public bool HasSelectedAbility() => selectedAbility != Ability.AbilityType.None;

    public Ability.AbilityType GetAbility() => selectedAbility;

    public void SetAbility(Ability.AbilityType ability) => selectedAbility = ability;

    public void ClearSelectedAbility() => selectedAbility = Ability.AbilityType.None;

    protected override void Update()
    {
        PickToken();
        if (waiting && playerAction == PlayerAction.None)
        {
            playerAction = choices.TryDequeue(out var next) ? next : PlayerAction.Stand;
        }
    }
}
