using Quorvex.BlackJack.Gambler;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Visual.DuelHands;

/// <summary>The hand values of the player's running duel, unless the ally hand already reaches the blackjack value.</summary>
public sealed class Controller : Component
{
    public const float FadeSeconds = 1f;

    public TextLabel? allyHandValueText;
    public TextLabel? enemyHandValueText;
    public CanvasGroup? duelHandsCanvasGroup;
    public RectTransform? duelHandsRect;

    private Tween? showTween;

    public Tween? CloseDuelHandsTween { get; private set; }

    public void ShowDuelHands(HandSystem allyHandSystem, HandSystem? enemyHandSystem)
    {
        if (allyHandSystem.GetTotalValueOfHand(true) >= Card.Selection.Controller.blackjackValue || duelHandsCanvasGroup is not { } group)
        {
            return;
        }
        UpdateDuelHands(allyHandSystem, enemyHandSystem);
        CloseDuelHandsTween?.Kill();
        showTween?.Kill();
        group.GameObject.SetActive(true);
        showTween = group.Fade(1f, FadeSeconds);
        showTween.Play();
    }

    public void UpdateDuelHands(HandSystem allyHandSystem, HandSystem? enemyHandSystem)
    {
        allyHandValueText?.Text = HandText(allyHandSystem);
        enemyHandValueText?.Text = enemyHandSystem is null ? "" : HandText(enemyHandSystem);
    }

    public void CloseDuelHands()
    {
        if (duelHandsCanvasGroup is not { } group || !group.GameObject.ActiveSelf)
        {
            return;
        }
        showTween?.Kill();
        CloseDuelHandsTween?.Kill();
        CloseDuelHandsTween = group.Fade(0f, FadeSeconds).OnComplete(() => group.GameObject.SetActive(false));
        CloseDuelHandsTween.Play();
    }

    /// <summary>What the gambler's seat panel says, so the two never disagree; the seat text is written when a card lands or turns.</summary>
    private static string HandText(HandSystem hand) =>
        hand.GetComponent<Gambler.Controller>()?.uiSystem?.handValueText?.Text ?? hand.GetTotalValueOfHand(true).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
