/*
 * Runs the menu's responses to clicks: starting or resuming play, reopening the menu, and changing
 * options tabs, full screen and language. StartGame, OpenMenu and the options handlers check
 * Controller's state and the running animations, then change that state only in an animation's
 * completion callback. Starting play goes from StartGame, through PrepareBehindTheMenu if the
 * level is not ready, to BeginPlay; ReopenMenu is the way back, shared by OpenMenu and a failed
 * preparation. Controller must have registered itself and built its AnimationSystem before
 * constructing this class.
 */
using Quorvex.BlackJack.Flow.Level;
using Quorvex.BlackJack.Sound;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.UI.Menu;

/// <summary>What each control of the menu, the options panel and the end panel does.</summary>
public sealed class FunctionSystem
{
    public const string StartKey = "Start";
    public const string ResumeKey = "Resume";

    private readonly Controller controller;

    public FunctionSystem()
    {
        controller = ScriptManager.menuUIController ?? throw new InvalidOperationException("The registry holds no menu controller.");
        startTextLocalizeStringObject = controller.menuElems.startButton?.GetComponentInChildren<LocalizeStringObject>(includeInactive: true);
        soundSystem?.HandleAudioOnPlayState(false);
        ShowFullScreenState();
    }

    public LocalizeStringObject? startTextLocalizeStringObject { get; }

    public BaseADController? adController { get; set; }

    private AnimationSystem animSystem => controller.animSystem;

    private Options.SoundSystem? soundSystem => ScriptManager.optionsController?.soundSystem;

    private ILevelFlow? levelFlow => controller.levelFlow;

    public void StartGame()
    {
        // The state becomes Close only when the close animation completes, so the animation check
        // is what turns away a second click in between. Without a level flow nothing happens.
        if (animSystem.IsPlayingAnyMenuAnimation() || controller.menuState == MenuState.Close || levelFlow is not { } flow)
        {
            return;
        }
        // The status read at the click picks two parts: the work done during the close animation
        // and what follows its end. NotReady prepares the level and then starts rounds,
        // ReadyForPlay only starts rounds, and Playing does neither, since its round cycle has
        // already begun.
        Func<Task> levelStep;
        Action completion;
        switch (flow.levelStatus)
        {
            case LevelStatus.NotReady:
                levelStep = PrepareBehindTheMenu;
                completion = () => BeginPlay(startRounds: true);
                break;
            case LevelStatus.ReadyForPlay:
                levelStep = static () => Task.CompletedTask;
                completion = () => BeginPlay(startRounds: true);
                break;
            case LevelStatus.Playing:
                levelStep = static () => Task.CompletedTask;
                completion = () => BeginPlay(startRounds: false);
                break;
            default:
                throw new System.Diagnostics.UnreachableException($"Unmatched level status {flow.levelStatus}.");
        }
        animSystem.levelStep = levelStep;
        animSystem.PlayCloseMenuAnimation(() =>
        {
            completion();
            soundSystem?.HandleAudioOnPlayState(true);
        });
        HideLanguages();
        Play(SFX.ButtonClick);
        adController?.StartGamePlay();
    }

    public void OpenMenu()
    {
        if (animSystem.IsPlayingAnyMenuAnimation() || controller.menuState == MenuState.Open || levelFlow is not { } flow)
        {
            return;
        }
        // The label matches what StartGame will do: a Playing level is resumed without a new round
        // cycle, the other two begin one.
        var key = flow.levelStatus switch
        {
            LevelStatus.Playing => ResumeKey,
            LevelStatus.NotReady or LevelStatus.ReadyForPlay => StartKey,
            _ => throw new System.Diagnostics.UnreachableException($"Unmatched level status {flow.levelStatus}."),
        };
        ReopenMenu(key);
    }

    public void OpenOptions()
    {
        if (animSystem.IsPlayingAnyOptionsAnimation() || controller.optionsState == OptionsState.Open)
        {
            return;
        }
        ShowFullScreenState();
        MarkOpenTab(animSystem.GetAreaToOpen());
        animSystem.PlayOpenOptionsAnimation(() => controller.optionsState = OptionsState.Open);
        Play(SFX.ButtonClick);
    }

    public void CloseOptionsPanel()
    {
        if (animSystem.IsPlayingAnyOptionsAnimation() || controller.optionsState == OptionsState.Close)
        {
            return;
        }
        animSystem.PlayCloseOptionsAnimation(() => controller.optionsState = OptionsState.Close);
        Play(SFX.ButtonClick);
    }

    public void OpenGraphicSettings() => ChangeArea(controller.optionsElems.graphicAreaRect);

    public void OpenSoundSettings() => ChangeArea(controller.optionsElems.soundAreaRect);

    public void OpenInfoArea() => ChangeArea(controller.optionsElems.infoAreaRect);

    /// <summary>The toggle shows the window as it is, whatever the last click asked for.</summary>
    public void ShowFullScreenState()
    {
        var isOn = Screen.Current.FullScreen;
        // Set without notifying, or the toggle's listener would run OnFullScreenToggleChanged and
        // ask the window to change again.
        controller.optionsElems.fullScreenToggle?.SetIsOnWithoutNotify(isOn);
        animSystem.PlayToggleButtonAnimation(isOn);
    }

    public void OnFullScreenToggleChanged(bool isOn)
    {
        ScriptManager.windowController?.ActiveFullScreenMode(isOn);
        animSystem.PlayToggleButtonAnimation(isOn);
    }

    public void ResetSounds() => soundSystem?.ResetSoundValues();

    public void HideShowLanguagesByState()
    {
        switch (controller.languagesState)
        {
            case LanguagesState.Hide:
                ShowLanguages();
                break;
            case LanguagesState.Show:
                HideLanguages();
                break;
        }
    }

    public void SetLanguage(GameObject button)
    {
        ScriptManager.optionsController?.LocalizationSystem.SetLanguage(button);
        // Marking reads the stored code, which the call above has just written; in the other order
        // the previous language would be marked.
        MarkLanguageInUse();
        HideLanguages();
        Play(SFX.ButtonClick);
    }

    public void ShowLanguages()
    {
        if (controller.languagesState == LanguagesState.Show)
        {
            return;
        }
        MarkLanguageInUse();
        animSystem.PlayShowLanguagesAnimation();
        // Changed without waiting for the animation, so the next click on the language button
        // already takes the opposite branch.
        controller.languagesState = LanguagesState.Show;
        Play(SFX.ButtonClick);
    }

    public void HideLanguages()
    {
        if (controller.languagesState == LanguagesState.Hide)
        {
            return;
        }
        animSystem.PlayHideLanguagesAnimation();
        controller.languagesState = LanguagesState.Hide;
        Play(SFX.ButtonClick);
    }

    public static void QuitGame() => GameHost.Current.Application.RequestQuit();

    /// <summary>
    /// Holds the close animation at its middle while the level is prepared. A preparation that fails is logged and
    /// the menu opens again, instead of staying frozen half-closed.
    /// </summary>
    private async Task PrepareBehindTheMenu()
    {
        var close = animSystem.CloseMenuSequence;
        close.Pause();
        try
        {
            // The null-forgiving operator rests on StartGame, which has found a level flow before
            // choosing this step.
            await levelFlow!.PrepareLevel(LevelType.Current);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Exception(e, "The level could not be prepared");
            // Clears the closing sequence's completion callback, so it cannot lead to BeginPlay
            // for a level that is not ready. menuState is still Open here, because BeginPlay,
            // which sets Close, has not run.
            close.OnComplete(null);
            ReopenMenu(StartKey);
            return;
        }
        close.Play();
    }

    private void ReopenMenu(string startKey)
    {
        // The first callback swaps the start button's key, the second marks the menu open. The
        // lines after this call do not wait for them: music, input and play panels are switched
        // right away.
        animSystem.PlayOpenMenuAnimation(
            () => startTextLocalizeStringObject?.SetKey(startKey),
            () => controller.menuState = MenuState.Open);
        soundSystem?.HandleAudioOnPlayState(false);
        ScriptManager.inputController?.SetEnableActions(false);
        ShowPlayPanels(false);
        adController?.StopGamePlay();
    }

    private void BeginPlay(bool startRounds)
    {
        controller.menuState = MenuState.Close;
        if (startRounds)
        {
            // Not awaited, so input and the play panels are enabled without waiting for the round
            // cycle to finish.
            levelFlow?.StartRoundCycle().Forget();
        }
        ScriptManager.inputController?.SetEnableActions(true);
        ShowPlayPanels(true);
    }

    private void ShowPlayPanels(bool isShown)
    {
        if (controller.menuElems.playPanels is { } panels)
        {
            panels.Alpha = isShown ? 1f : 0f;
            // Follows Alpha, since panels that are merely transparent would still catch clicks.
            panels.BlocksRaycasts = isShown;
        }
    }

    private void ChangeArea(Engine.UI.RectTransform? area)
    {
        MarkOpenTab(area);
        animSystem.areaToOpen = () => area;
        animSystem.PlayChangeAreaAnimation();
        Play(SFX.ButtonClick);
    }

    private void MarkOpenTab(Engine.UI.RectTransform? area)
    {
        var options = controller.optionsElems;
        // Graphic is compared first, then info, and anything else counts as sound: infoAreaRect
        // gives infoButton, while soundAreaRect falls through to soundButton.
        var tab = area == options.graphicAreaRect ? options.graphicButton : area == options.infoAreaRect ? options.infoButton : options.soundButton;
        ChoiceMarks.Mark([options.soundButton, options.graphicButton, options.infoButton], tab);
    }

    private void MarkLanguageInUse()
    {
        var code = Options.LocalizationSystem.StoredLocaleCode;
        Engine.UI.Button? inUse = null;
        foreach (var button in controller.optionsElems.allLanguageButtons)
        {
            // The code is the last two characters of the button's name, so "LanguageFr" gives
            // "Fr", and the comparison is case-sensitive. With several matches the last one wins;
            // with none inUse stays null and the marks are hidden.
            if (Options.LocalizationSystem.GetLocaleCode(button.Name) == code)
            {
                inUse = button;
            }
        }
        ChoiceMarks.Mark(controller.optionsElems.allLanguageButtons, inUse);
    }

    private static void Play(SFX sound) => ScriptManager.soundController?.Play(sound);
}
