/*
 * Holds the options panel's controls and rects, read by BinderSystem to attach listeners and by
 * FunctionSystem to pick the open tab and mark the language in use. The nullable controls may stay
 * unset, as both classes skip missing ones.
 */
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.UI.Menu;

/// <summary>The options panel's scene references.</summary>
public sealed class OptionsElements
{
    public CanvasGroup? menuPanelCanvasGroup;
    public RectTransform? optionsPanelRect;
    public RectTransform? areaPanelRect;
    public RectTransform? areaElementsRect;
    public RectTransform? soundAreaRect;
    public RectTransform? graphicAreaRect;
    public RectTransform? infoAreaRect;
    public RectTransform? buttonsPanelRect;
    public RectTransform? fullScreenButtonRect;
    public TextLabel? fullScreenTitle;
    public RectTransform? languagesPanelRect;
    public Button? graphicButton;
    public Button? soundButton;
    public Button? infoButton;
    public Button? closePanelButton;
    public Button? backgroundButton;
    public Button? graphicResetButton;
    public Button? soundResetButton;
    public Button? selectLanguageButton;
    /// <summary>
    /// Entries must not be null, as their names are read; the last two characters of a name are the
    /// language code.
    /// </summary>
    public Button[] allLanguageButtons = [];
    public Slider? saturationSlider;
    public Slider? brightnessSlider;
    public Slider? contrastSlider;
    public Slider? masterSlider;
    public Slider? musicSlider;
    public Slider? effectsSlider;
    public Toggle? fullScreenToggle;
}
