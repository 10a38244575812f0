using Quorvex.Engine.Injection;
using Quorvex.Engine.Reactive;
using R3;

namespace Quorvex;

/// <summary>
/// Checks the switched-on play rules every unscaled second; while any fails its panel shows and the game is
/// held in WarningRule, and the state the warning interrupted returns once every rule passes.
/// </summary>
public class PlayRuleService : IInitializable, IDisposable
{
    public static readonly TimeSpan CheckPeriod = TimeSpan.FromSeconds(1);

    private readonly CompositeDisposable disposableBag = new();
    private readonly CancellationTokenSource tokenSource = new();
    private readonly IPlayRule[] allRules;
    private readonly GameStateService gameStateService;
    private StateHold? warningHold;

    public PlayRuleService(IEnumerable<IPlayRule> allRules, GameStateService gameStateService)
    {
        this.allRules = [.. allRules];
        this.gameStateService = gameStateService;
    }

    public IReadOnlyList<IPlayRule> rules => allRules;

    public void Initialize() =>
        disposableBag.Add(Observable.Interval(CheckPeriod, ReactiveLoop.Current.UnscaledTime).Subscribe(_ => CheckRules()));

    public void SetActivation(Type ruleType, bool isActive)
    {
        foreach (var rule in allRules)
        {
            if (rule.GetType() != ruleType)
            {
                continue;
            }
            rule.isActive = isActive;
            if (!isActive)
            {
                ResetRule(rule);
                CheckRules();
            }
            return;
        }
    }

    public void SetActivation<T>(bool isActive) where T : IPlayRule => SetActivation(typeof(T), isActive);

    public void DisableAllRules()
    {
        foreach (var rule in allRules)
        {
            rule.isActive = false;
            ResetRule(rule);
        }
        CheckRules();
    }

    public void CheckRules()
    {
        foreach (var rule in allRules)
        {
            if (!rule.isActive)
            {
                continue;
            }
            var passed = rule.IsPassed();
            if (passed != rule.lastSituation)
            {
                rule.warningPanelGO?.SetActive(!passed);
                rule.lastSituation = passed;
            }
        }
        var anyFails = false;
        foreach (var rule in allRules)
        {
            anyFails |= rule.isActive && !rule.IsPassed();
        }
        // A standing warning hold may sit beneath a later hold (an ad, a popup) that gives WarningRule back when
        // it ends; a void one was overridden by a state set since, so the warning is taken again.
        var standing = warningHold is { isReleased: false };
        if (anyFails && !standing && gameStateService.GetCurrentState() != GameState.WarningRule)
        {
            warningHold = gameStateService.Hold(GameState.WarningRule);
        }
        else if (!anyFails && warningHold is { } hold)
        {
            warningHold = null;
            gameStateService.Release(hold);
        }
    }

    private static void ResetRule(IPlayRule rule)
    {
        rule.warningPanelGO?.SetActive(false);
        rule.lastSituation = true;
    }

    public void Dispose()
    {
        tokenSource.Cancel();
        tokenSource.Dispose();
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }
}
