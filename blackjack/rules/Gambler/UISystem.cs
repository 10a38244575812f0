using Quorvex.Engine;
using Quorvex.Engine.Tweening;
using Selection = Quorvex.BlackJack.Card.Selection.Controller;

namespace Quorvex.BlackJack.Gambler;

/// <summary>A seat's panel: hand value, health and strength. Named after its order, under an object named after its team.</summary>
public sealed class UISystem : Component
{
    public string handValueText = "0";
    public string healthAmountText = "0";
    public string damageAmountText = "0";
    public float heartFill = 1f;
    public int lastHealthAmount;
    public int lastStrength;
    private Controller? _gamblerController;

    public Controller? gamblerController =>
        _gamblerController ??= ScriptManager.seatingController?.GetSeat(team, order)?.gambler;

    public Team team => Enum.Parse<Team>(Transform.Parent!.Name);

    public Order order => Enum.Parse<Order>(Name);

    public void Initialize(Controller gambler)
    {
        _gamblerController = gambler;
        SetActiveUIs(true);
        UpdateStrengthText(false);
        UpdateHealthUIs();
    }

    public void Reset()
    {
        _gamblerController = null;
        handValueText = "0";
        SetActiveUIs(false);
    }

    public bool isVisible;
    public bool handValueVisible;

    public void SetActiveUIs(bool active) => GameObject.SetActive(active);

    /// <summary>Shown while the seat's duel runs.</summary>
    public void SetUIVisibility(bool visible) => isVisible = visible;

    public void UpdateHandValueText(bool isCompletedDrawingCards) => handValueText = ConvertHardSoftToString(isCompletedDrawingCards);

    public string ConvertHardSoftToString(bool isCompletedDrawingCards)
    {
        var (hard, soft) = gamblerController!.handSystem.GetHardSoftValuesOfHand(true);
        return HandText(hard, soft, isCompletedDrawingCards, Selection.blackjackValue);
    }

    public static string HandText(int hard, int soft, bool isCompletedDrawingCards, int blackjackValue)
    {
        if (soft > blackjackValue)
        {
            return hard.ToString();
        }
        if (soft == blackjackValue)
        {
            return blackjackValue.ToString();
        }
        if (soft == 0)
        {
            return "0";
        }
        return isCompletedDrawingCards || hard == soft ? soft.ToString() : $"{hard}/{soft}";
    }

    public const float StrengthCountSeconds = 0.25f;
    public const float HealthCountSeconds = 0.5f;

    public void UpdateStrengthText(bool isReset)
    {
        var end = isReset ? 0 : gamblerController!.combatSystem.GetStrength();
        Tween.Counter(lastStrength, end, StrengthCountSeconds, v => damageAmountText = GroupedNumber.ToText(v)).SetEase(Ease.Linear).Play();
        lastStrength = end;
    }

    public void UpdateHealthUIs()
    {
        var combat = gamblerController!.combatSystem;
        UpdateFillAmountHeart(combat);
        var end = combat.GetHealth();
        Tween.Counter(lastHealthAmount, end, HealthCountSeconds, v => healthAmountText = GroupedNumber.ToText(v)).SetEase(Ease.Linear)
            .OnComplete(() => lastHealthAmount = end)
            .Play();
    }

    public void UpdateFillAmountHeart(CombatSystem combatSystem) => heartFill = combatSystem.GetHealthRatio();
}
