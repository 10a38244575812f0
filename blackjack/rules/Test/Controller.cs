using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Visual.Theme;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Test;

/// <summary>
/// Developer switches that bend the table for testing. They are set in code only (tests, a debugger); the master
/// switch is off, so every query answers false in a normal run.
/// </summary>
public sealed class Controller : Component
{
    public bool isTestMode;
    public bool useTestTokens;
    public AbilityType[] testTokenTypes = [];
    public bool getTokensAtStart;
    public bool useTestBloods;
    public bool useTestLevel;
    public int testLevel = 1;
    public bool blockPendingDuels;
    public bool useTestTheme;
    public ThemeType testThemeType = ThemeType.None;
    public bool showFPS;

    public bool CanUseTestTokens() => isTestMode && useTestTokens;

    public bool CanGetTokensAtStart() => isTestMode && getTokensAtStart;

    public bool CanUseTestBloods() => isTestMode && useTestBloods;

    public bool CanUseTestLevel() => isTestMode && useTestLevel;

    public bool CanBlockPendingDuels() => isTestMode && blockPendingDuels;

    public bool CanUseTestTheme() => isTestMode && useTestTheme;

    public bool CanShowFPS() => isTestMode && showFPS;

    public AbilityType[] GetTestTokenTypes() => testTokenTypes;

    public int GetTestLevel() => testLevel;

    public ThemeType GetTestThemeType() => testThemeType;
}
