namespace Quorvex.BlackJack.Player;

/// <summary>The player's Stand, Hit and Double: the buttons and the action chosen.</summary>
public interface IActionController
{
    PlayerAction playerAction { get; }

    void SetButtonsInteractable(bool stand, bool hit, bool canDouble);

    void ShowButtons(bool canPlayingDouble);

    void CloseButtons();

    void ResetAction();
}
