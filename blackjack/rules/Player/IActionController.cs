namespace Quorvex.BlackJack.Player;

/// <summary>The player's Stand, Hit and Double and the picked ability token: the buttons and the choices pending.</summary>
public interface IActionController
{
    PlayerAction playerAction { get; }

    void SetButtonsInteractable(bool stand, bool hit, bool canDouble);

    void ShowButtons(bool canPlayingDouble);

    void CloseButtons();

    void ResetAction();

    /// <summary>The ability token the player picked; the round's ability step waits for it.</summary>
    bool HasSelectedAbility();

    Ability.AbilityType GetAbility();

    void SetAbility(Ability.AbilityType ability);

    void ClearSelectedAbility();
}
