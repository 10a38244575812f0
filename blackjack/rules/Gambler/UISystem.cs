using System.Globalization;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;
using Selection = Quorvex.BlackJack.Card.Selection.Controller;

namespace Quorvex.BlackJack.Gambler;

/// <summary>
/// A seat's panel on the in-game canvas: the hand value on its rectangle, the health beside a heart filled by the
/// health ratio, and the strength beside a sword. Named after its order, under an object named after its team.
/// </summary>
public sealed class UISystem : Component
{
    public const float FadeSeconds = 0.5f;
    public const float RectangleShownAlpha = 0.6f;
    public const float StrengthCountSeconds = 0.25f;
    public const float HealthCountSeconds = 0.5f;
    public const float HealthHideDelay = 0.75f;
    public const string HeroSortingLayer = "Hero";

    public TextLabel? handValueText;
    public TextLabel? healthAmountText;
    public TextLabel? damageAmountText;
    public Image? heartImage;
    public Image? swordImage;
    public Image? rectangleImage;
    public Canvas? overrideCanvas;

    /// <summary>Numbers grouped with a point, as the panel's culture writes them (12.500).</summary>
    public readonly CultureInfo cultureInfo = GroupedCulture();

    public Dictionary<string, float>? startFades;
    public int lastHealthAmount;
    public int lastStrength;
    private Controller? _gamblerController;
    private readonly Dictionary<Graphic, Tweener<float>> fades = [];

    public Controller? gamblerController =>
        _gamblerController ??= ScriptManager.seatingController?.GetSeat(team, order)?.gambler;

    public Team team => Enum.Parse<Team>(Transform.Parent!.Name);

    public Order order => Enum.Parse<Order>(Name);

    public void Initialize(Controller gambler)
    {
        _gamblerController = gambler;
        SetActiveUIs(true);
        InitOverrideCanvas();
        AssignStartFades();
        UpdateStrengthText(false);
        UpdateHealthUIs();
    }

    public void Reset()
    {
        _gamblerController = null;
        handValueText?.Text = "";
        SetActiveUIs(false);
    }

    public void SetActiveUIs(bool active)
    {
        GameObject.SetActive(active);
        foreach (var text in (ReadOnlySpan<TextLabel?>)[handValueText, healthAmountText, damageAmountText])
        {
            text?.Transform.Parent?.GameObject.SetActive(active);
        }
    }

    public void InitOverrideCanvas()
    {
        if (overrideCanvas is null)
        {
            return;
        }
        overrideCanvas.OverrideSorting = true;
        overrideCanvas.SortingLayerName = HeroSortingLayer;
        overrideCanvas.SortingOrder = -1;
    }

    /// <summary>Only the first time: a later gambler on the same seat keeps the alphas the panel was made with.</summary>
    public void AssignStartFades()
    {
        if (startFades is not null)
        {
            return;
        }
        startFades = new Dictionary<string, float>
        {
            ["HeartImage"] = AlphaOf(heartImage),
            ["HealthText"] = AlphaOf(healthAmountText),
            ["SwordImage"] = AlphaOf(swordImage),
            ["DamageText"] = AlphaOf(damageAmountText),
            ["RectangleImage"] = AlphaOf(rectangleImage),
            ["HandValueText"] = AlphaOf(handValueText),
        };
    }

    /// <summary>Fades the included groups in (the rectangle to 0.6, the rest to 1) or back to their start alphas.</summary>
    public void SetUIVisibility(bool isVisible, bool isHealthIncluded, bool isDamageIncluded, bool isHandValueIncluded)
    {
        AssignStartFades();
        if (isHealthIncluded)
        {
            FadeTo(heartImage, "HeartImage", isVisible, 1f);
            FadeTo(healthAmountText, "HealthText", isVisible, 1f);
        }
        if (isDamageIncluded)
        {
            FadeTo(swordImage, "SwordImage", isVisible, 1f);
            FadeTo(damageAmountText, "DamageText", isVisible, 1f);
        }
        if (isHandValueIncluded)
        {
            FadeTo(rectangleImage, "RectangleImage", isVisible, RectangleShownAlpha);
            FadeTo(handValueText, "HandValueText", isVisible, 1f);
        }
    }

    /// <summary>The duel's top panel repeats the seat's text, so it is rewritten with it: one hand, one value.</summary>
    public void UpdateHandValueText(bool isCompletedDrawingCards)
    {
        handValueText?.Text = ConvertHardSoftToString(isCompletedDrawingCards);
        ScriptManager.tableVisuals?.UpdateDuelHands();
    }

    public string ConvertHardSoftToString(bool isCompletedDrawingCards)
    {
        var hand = gamblerController!.handSystem;
        // A seat still waiting for its first card has no value yet; "0" would read as a hand.
        if (hand.cardsInPlay.Count == 0)
        {
            return "";
        }
        var (hard, soft) = hand.GetHardSoftValuesOfHand(true);
        return HandText(hard, soft, isCompletedDrawingCards, Selection.blackjackValue);
    }

    public static string HandText(int hard, int soft, bool isCompletedDrawingCards, int blackjackValue)
    {
        if (soft > blackjackValue)
        {
            return hard.ToString(CultureInfo.InvariantCulture);
        }
        if (soft == blackjackValue)
        {
            return blackjackValue.ToString(CultureInfo.InvariantCulture);
        }
        if (soft == 0)
        {
            return "0";
        }
        return isCompletedDrawingCards || hard == soft ? soft.ToString(CultureInfo.InvariantCulture) : $"{hard}/{soft}";
    }

    public void UpdateStrengthText(bool isReset)
    {
        var end = isReset ? 0 : gamblerController!.combatSystem.GetStrength();
        damageAmountText?.DOCounter(lastStrength, end, StrengthCountSeconds, culture: cultureInfo).SetEase(Ease.Linear).Play();
        lastStrength = end;
    }

    /// <summary>The health counts to its new value with its group shown, and fades back 0.75 s of real time after.</summary>
    public void UpdateHealthUIs()
    {
        var combat = gamblerController!.combatSystem;
        UpdateFillAmountHeart(combat);
        var end = combat.GetHealth();
        if (healthAmountText is null)
        {
            lastHealthAmount = end;
            return;
        }
        healthAmountText.DOCounter(lastHealthAmount, end, HealthCountSeconds, culture: cultureInfo).SetEase(Ease.Linear)
            .OnPlay(() => SetUIVisibility(true, true, false, false))
            .OnComplete(() =>
            {
                lastHealthAmount = end;
                Tween.DelayedCall(HealthHideDelay, () => SetUIVisibility(false, true, false, false), unscaled: true);
            })
            .Play();
    }

    public void UpdateFillAmountHeart(CombatSystem combatSystem) => heartImage?.FillAmount = combatSystem.GetHealthRatio();

    private void FadeTo(Graphic? graphic, string key, bool isVisible, float shownAlpha)
    {
        if (graphic is null)
        {
            return;
        }
        var target = isVisible ? shownAlpha : startFades![key];
        if (fades.TryGetValue(graphic, out var running))
        {
            running.Kill();
        }
        var fade = graphic.Fade(target, FadeSeconds);
        fades[graphic] = fade;
        fade.Play();
    }

    private static float AlphaOf(Graphic? graphic) => graphic?.Color.A ?? 0f;

    private static CultureInfo GroupedCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat = (NumberFormatInfo)GroupedNumber.Format.Clone();
        return culture;
    }
}
