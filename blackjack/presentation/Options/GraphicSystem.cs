/*
 * Keeps three picture settings in step across storage, the colour-adjustments effect and the
 * sliders. The Init methods load the stored values into the effect and the sliders; the setters go
 * the other way, from a given value to the effect and storage. ResetGraphicValues resets the
 * settings and then runs both Init methods. The effect and sliders are taken from the registered
 * options controller at construction, so it must be in place first.
 */
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Options;

/// <summary>The three stored colour adjustments of the scene's picture and their sliders.</summary>
public sealed class GraphicSystem
{
    public const float defSaturation = 40f;
    public const float defBrightness = 0f;
    public const float defContrast = 12.5f;
    public const string SATURATION_KEY = "Saturation";
    public const string BRIGHTNESS_KEY = "Brightness";
    public const string CONTRAST_KEY = "Contrast";
    public const float SaturationLimit = 100f;
    public const float BrightnessLimit = 2f;
    public const float ContrastLimit = 50f;

    /// <summary>
    /// The arguments are key, default, lower and upper limit: saturation defaults to 40 within -100
    /// to 100, brightness to 0 within -2 to 2, contrast to 12.5 within -50 to 50.
    /// </summary>
    private static readonly StoredSetting Saturation = new(SATURATION_KEY, defSaturation, -SaturationLimit, SaturationLimit);
    private static readonly StoredSetting Brightness = new(BRIGHTNESS_KEY, defBrightness, -BrightnessLimit, BrightnessLimit);
    private static readonly StoredSetting Contrast = new(CONTRAST_KEY, defContrast, -ContrastLimit, ContrastLimit);

    private readonly ColorAdjustments? colorAdjustments;
    private readonly Slider? saturationSlider;
    private readonly Slider? brightnessSlider;
    private readonly Slider? contrastSlider;

    public GraphicSystem()
    {
        var options = ScriptManager.optionsController;
        colorAdjustments = options?.postProcessVolume;
        saturationSlider = options?.saturationSlider;
        brightnessSlider = options?.brightnessSlider;
        contrastSlider = options?.contrastSlider;
    }

    /// <summary>Without a colour-adjustments effect the values stay stored but unseen.</summary>
    public void InitPostProcessValues()
    {
        if (colorAdjustments is null)
        {
            return;
        }
        colorAdjustments.Saturation = Saturation.Load();
        colorAdjustments.PostExposure = Brightness.Load();
        colorAdjustments.Contrast = Contrast.Load();
    }

    public void InitSliderValues()
    {
        // Set without notifying, since a slider's listener would save again the value that has
        // just been loaded.
        saturationSlider?.SetValueWithoutNotify(Saturation.Load());
        brightnessSlider?.SetValueWithoutNotify(Brightness.Load());
        contrastSlider?.SetValueWithoutNotify(Contrast.Load());
    }

    public void SetSaturation(float value)
    {
        colorAdjustments?.Saturation = value;
        Saturation.Save(value);
    }

    public void SetBrightness(float value)
    {
        colorAdjustments?.PostExposure = value;
        Brightness.Save(value);
    }

    public void SetContrast(float value)
    {
        colorAdjustments?.Contrast = value;
        Contrast.Save(value);
    }

    public void ResetGraphicValues()
    {
        // The stored values are reset first because both Init methods read them back; in the other
        // order the old ones would stay on screen.
        Saturation.Reset();
        Brightness.Reset();
        Contrast.Reset();
        InitPostProcessValues();
        InitSliderValues();
    }
}
