/*
 * Wires the menu's buttons, sliders and full-screen toggle to their handlers in one pass, which
 * Controller.Start makes after building FunctionSystem. Panel, tab and play buttons go to
 * FunctionSystem, while the sliders and the graphic reset go straight to the options controller's
 * graphic and sound parts. A control left unassigned is skipped by the null-conditional helpers.
 * Nothing here removes a listener, so a second Bind on the same controls would add them again.
 */
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.UI.Menu;

/// <summary>Which control calls which function of the menu.</summary>
public sealed class BinderSystem
{
    public void Bind(Controller controller, FunctionSystem functions)
    {
        var menu = controller.menuElems;
        var options = controller.optionsElems;
        // Both parts are looked up once and captured by the lambdas below, so the options
        // controller must be registered before Bind runs for the sliders and the graphic reset to
        // work.
        var graphics = ScriptManager.optionsController?.graphicSystem;
        var sounds = ScriptManager.optionsController?.soundSystem;
        OnClick(controller.finishElems.fullQuitButton, FunctionSystem.QuitGame);
        options.fullScreenToggle?.OnValueChanged.AddListener(functions.OnFullScreenToggleChanged);
        OnClick(options.graphicButton, functions.OpenGraphicSettings);
        OnClick(options.soundButton, functions.OpenSoundSettings);
        OnClick(options.infoButton, functions.OpenInfoArea);
        OnClick(options.closePanelButton, functions.CloseOptionsPanel);
        OnClick(options.backgroundButton, functions.CloseOptionsPanel);
        OnClick(options.graphicResetButton, () => graphics?.ResetGraphicValues());
        OnClick(options.soundResetButton, functions.ResetSounds);
        OnClick(options.selectLanguageButton, functions.HideShowLanguagesByState);
        foreach (var button in options.allLanguageButtons)
        {
            OnClick(button, () => functions.SetLanguage(button.GameObject));
        }
        OnChange(options.saturationSlider, v => graphics?.SetSaturation(v));
        OnChange(options.brightnessSlider, v => graphics?.SetBrightness(v));
        OnChange(options.contrastSlider, v => graphics?.SetContrast(v));
        OnChange(options.masterSlider, v => sounds?.SetMasterVolume(v));
        OnChange(options.musicSlider, v => sounds?.SetMusicVolume(v));
        OnChange(options.effectsSlider, v => sounds?.SetEffectsVolume(v));
        OnClick(menu.startButton, functions.StartGame);
        OnClick(menu.menuButton, functions.OpenMenu);
        OnClick(menu.optionsButton, functions.OpenOptions);
    }

    private static void OnClick(Button? button, Action action) => button?.OnClick.AddListener(action);

    private static void OnChange(Slider? slider, Action<float> action) => slider?.OnValueChanged.AddListener(action);
}
