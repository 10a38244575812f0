/*
 * Picks a theme type from the stage number, loads and instantiates its template on first use, and
 * applies it to the table. UseThemeByStage is the path through the class: type, then
 * GetOrCreateTheme, then ApplyTheme. Instances are kept in createdThemes and switched on and off
 * rather than destroyed. Colours are written to shared materials, so they stay until another theme
 * overwrites them.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Visual.Theme;

/// <summary>Dresses the table for a level: loads each theme once, shows it, hands over its bowls and pivots, re-colours the shared materials and starts its music.</summary>
public sealed class Controller : Component, IThemeController
{
    /// <summary>
    /// The order is the order of play; GetThemeTypeByStage indexes it from stage 1.
    /// </summary>
    private static readonly ThemeType[] ByStage = [ThemeType.Medieval, ThemeType.Forest, ThemeType.Desert, ThemeType.Vampire, ThemeType.Goldmine, ThemeType.Village];

    public KestraManager? kestraManager;
    public Transform? themesParentT;
    public Material? bowlMat, tableWoodMat, tableSteelMat, betCoinMat, flipCoinMat, heroMat, innerCardMat, outerCardMat,
        coinZoneMat, crownMat, seatMat, buttonFrameMat, buttonImageMat, duelHandsMat;

    public readonly Dictionary<ThemeType, BaseTheme> createdThemes = [];

    public ThemeType usingThemeType { get; private set; } = ThemeType.None;

    public BaseTheme? usingTheme { get; private set; }

    public Transform? dealingDeck => usingTheme?.dealingDeckT;

    /// <summary>
    /// A manager that is already assigned is kept. If none can be resolved the field stays null,
    /// and LoadTheme then throws.
    /// </summary>
    [Inject]
    public void Construct(IObjectResolver resolver) =>
        kestraManager ??= resolver.TryResolve<KestraManager>(out var manager) ? manager : null;

    public async Task UseThemeByStage(int stageNumber)
    {
        var type = GetThemeTypeByStage(stageNumber);
        // A stage with the theme already in use leaves table and music untouched.
        if (type == usingThemeType)
        {
            return;
        }
        var theme = await GetOrCreateTheme(type);
        usingTheme = theme;
        ApplyTheme(theme);
        // Set last, so when loading or applying throws, the old type remains and a later call for
        // the same stage tries again.
        usingThemeType = theme.themeType;
    }

    public BaseTheme? GetUsingTheme() => usingTheme;

    public static ThemeType GetThemeTypeByStage(int stageNumber)
    {
        // A test theme overrides the stage number altogether.
        if (ScriptManager.testController is { } test && test.CanUseTestTheme())
        {
            return test.GetTestThemeType();
        }
        // One is taken off the number of enum values because None is no table theme. With seven
        // values, stage 8 gives 7 % 6 = 1, Forest, and stage 7 starts over at Medieval. Stage 0
        // gives -1 and throws.
        var index = (stageNumber - 1) % (Enum.GetValues<ThemeType>().Length - 1);
        return index >= 0 && index < ByStage.Length
            ? ByStage[index]
            : throw new System.Diagnostics.UnreachableException($"Unmatched theme index {index}.");
    }

    public async Task<BaseTheme> GetOrCreateTheme(ThemeType type)
    {
        if (createdThemes.TryGetValue(type, out var created))
        {
            return created;
        }
        var template = await LoadTheme(type);
        var theme = template.Instantiate(themesParentT).GetComponent<BaseTheme>()
            ?? throw new InvalidOperationException($"The template of {type} carries no theme.");
        // Stored only once the instance has proved to carry a theme, so a failed load is not
        // remembered.
        createdThemes[type] = theme;
        return theme;
    }

    public async Task<Template> LoadTheme(ThemeType type)
    {
        var address = AddressOf(type);
        var template = kestraManager is null ? null : await kestraManager.UseAssetAsType<Template>(address, runVisualLoader: false);
        return template ?? throw new InvalidOperationException($"The theme template '{address}' is missing.");
    }

    /// <summary>
    /// Medieval gives "MedievalTheme"; renaming an enum value therefore changes the address its
    /// template is looked up by.
    /// </summary>
    public static string AddressOf(ThemeType type) => type + "Theme";

    /// <summary>
    /// Closing comes first because it hides the children of the themes parent, the new theme among
    /// them.
    /// </summary>
    public void ApplyTheme(BaseTheme theme)
    {
        CloseAllThemes();
        theme.GameObject.SetActive(true);
        AssignCoinBowls(theme);
        AssignDealingPivots(theme);
        ApplyThemeColors(theme);
        PlayThemeSounds(theme);
    }

    public void CloseAllThemes()
    {
        if (themesParentT is null)
        {
            return;
        }
        foreach (var child in themesParentT.Children)
        {
            child.GameObject.SetActive(false);
        }
    }

    public static void AssignCoinBowls(BaseTheme theme)
    {
        if (theme.allyCoinBowlT is { } ally && theme.enemyCoinBowlT is { } enemy)
        {
            ScriptManager.pocketController?.AssignBowlPockets(ally, enemy);
        }
    }

    public static void AssignDealingPivots(BaseTheme theme)
    {
        if (theme.dealingPivotT is { } dealing && theme.collectingPivotT is { } collecting)
        {
            ScriptManager.dealingController?.AssignPivots(dealing, collecting);
        }
    }

    /// <summary>
    /// Unassigned materials are skipped. The property names must match those of the materials'
    /// shaders, and the outer card material takes two colours.
    /// </summary>
    public void ApplyThemeColors(BaseTheme theme)
    {
        if ((ScriptManager.cameraController?.mainCamera ?? Camera.Main) is { } camera)
        {
            camera.BackgroundColor = theme.cameraBackgroundColor;
        }
        bowlMat?.SetColor("_BaseColor", theme.bowlColor);
        tableWoodMat?.SetColor("_BaseColor", theme.tableWoodColor);
        tableSteelMat?.SetColor("_BaseColor", theme.tableSteelColor);
        betCoinMat?.SetColor("_AmbienceColor", theme.betCoinAmbienceColor);
        flipCoinMat?.SetColor("_AmbienceColor", theme.flipCoinAmbienceColor);
        outerCardMat?.SetColor("_CardColor", theme.themedCardColor);
        innerCardMat?.SetColor("_Color", theme.innerCardColor);
        outerCardMat?.SetColor("_Color", theme.outerCardColor);
        heroMat?.SetColor("_Color", theme.heroColor);
        coinZoneMat?.SetColor("_Color", theme.coinZoneColor);
        crownMat?.SetColor("_Color", theme.crownColor);
        seatMat?.SetColor("_Color", theme.seatColor);
        buttonFrameMat?.SetColor("_Color", theme.buttonFrameColor);
        buttonImageMat?.SetColor("_Color", theme.buttonImageColor);
        duelHandsMat?.SetColor("_FaceColor", theme.duelHandsTextColor);
    }

    /// <summary>
    /// Plays nothing when the sound controller is absent or of another type than Sound.Controller.
    /// </summary>
    public static void PlayThemeSounds(BaseTheme theme) => (ScriptManager.soundController as Sound.Controller)?.Play(theme.themeType);
}
