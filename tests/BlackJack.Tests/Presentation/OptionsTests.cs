/*
 * Checks that sound, picture and language settings reach the mixer, the picture effect and the
 * sliders, and that they outlive a session. The constructor calls Open, which builds a mixer,
 * sliders and an options controller and lets a frame pass so that the stored or default values are
 * applied. Tests change settings through the controller's systems and read them back with Level,
 * from the picture or from the preferences. Restart followed by Open stands for the next launch,
 * and both are needed before the fields show the new session.
 */
using Quorvex.BlackJack.Options;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Storage;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Tests.Presentation;

public sealed class OptionsTests : PresentationTest
{
    private AudioMixer mixer = null!;
    private ColorAdjustments picture = null!;
    private Options.Controller options = null!;

    /// <summary>
    /// xUnit makes a new instance for each case, so every test starts with its own mixer and
    /// controller.
    /// </summary>
    public OptionsTests() => Open();

    [Fact]
    public void A_fresh_install_applies_the_default_volumes_and_picture()
    {
        Assert.Equal((0f, 2f, 12f), (Level("Master"), Level("Music"), Level("Effects")));
        Assert.Equal((40f, 0f, 12.5f), (picture.Saturation, picture.PostExposure, picture.Contrast));
        Assert.Equal((0f, 2f, 12f), (options.masterSlider!.Value, options.musicSlider!.Value, options.effectsSlider!.Value));
        Assert.Equal(40f, options.saturationSlider!.Value);
    }

    [Fact]
    public void Changed_settings_are_stored_at_once_and_survive_a_restart()
    {
        options.soundSystem.SetMusicVolume(-20f);
        options.graphicSystem.SetContrast(-30f);
        Assert.Equal(-20f, Level("Music"));
        // No save is called between the change and this read; the setter itself has to store the
        // value.
        Assert.Equal(-20f, UserData.Preferences.GetFloat("MusicdB"));

        Restart();
        Open();

        Assert.Equal(-20f, Level("Music"));
        Assert.Equal(-20f, options.musicSlider!.Value);
        Assert.Equal(-30f, picture.Contrast);
    }

    [Fact]
    public void Resets_store_the_defaults_and_show_them()
    {
        // The values are moved off their defaults first, so the resets have something to undo:
        // effects from -5 to 12, saturation from -100 to 40, brightness from 1.5 to 0.
        options.soundSystem.SetEffectsVolume(-5f);
        options.graphicSystem.SetSaturation(-100f);
        options.graphicSystem.SetBrightness(1.5f);

        options.soundSystem.ResetSoundValues();
        options.graphicSystem.ResetGraphicValues();

        Assert.Equal(12f, UserData.Preferences.GetFloat("EffectsdB"));
        Assert.Equal((12f, 12f), (Level("Effects"), options.effectsSlider!.Value));
        Assert.Equal((40f, 0f), (UserData.Preferences.GetFloat("Saturation"), UserData.Preferences.GetFloat("Brightness")));
        Assert.Equal((40f, 0f), (picture.Saturation, picture.PostExposure));
    }

    [Fact]
    public void Picture_settings_without_an_adjustment_effect_are_stored_but_not_shown()
    {
        options.postProcessVolume = null;
        // Made after the effect is taken away, so it has none to write to. The picture keeps the
        // 40 that Open applied while the preference takes the -50.
        var graphics = new GraphicSystem();
        graphics.SetSaturation(-50f);
        Assert.Equal(-50f, UserData.Preferences.GetFloat("Saturation"));
        Assert.Equal(40f, picture.Saturation);
    }

    [Fact]
    public void The_music_cross_fade_runs_each_call_to_its_end()
    {
        options.soundSystem.HandleAudioOnPlayState(true);
        StepSeconds(0.2f);
        // 40% of the way from 0 to -80 dB is -32; the range of -36 to -28 leaves room for the
        // length of a frame.
        Assert.InRange(Level("Menu"), -80f * 0.45f, -80f * 0.35f);
        options.soundSystem.HandleAudioOnPlayState(false);
        Step();
        // Each call fades two levels, Menu and Game, so four running tweens mean that the second
        // call did not stop the first. The later pair decides the end: Menu back at 0, Game at
        // -80.
        Assert.Equal(4, Engine.Tweening.TweenManager.Current.ActiveCount);
        StepSeconds(1f);
        Assert.Equal((0f, -80f), (Level("Menu"), Level("Game")));
    }

    [Theory]
    [InlineData(null, "en")]
    [InlineData("ja", "ja")]
    [InlineData("nl", "nl")]
    [InlineData("xx", "en")]
    [InlineData("../../etc", "en")]
    public void The_stored_language_is_read_among_the_known_codes(string? stored, string expected)
    {
        // Null leaves the key unset, as on a first launch. Codes outside the known ones, path-like
        // text included, come back as "en".
        if (stored is not null)
        {
            UserData.Preferences.SetString(LocalizationSystem.LOCALECODE_KEY, stored);
        }
        Assert.Equal(expected, LocalizationSystem.StoredLocaleCode);
    }

    /// <summary>Volume sliders run from -40 to 20 dB, saturation ±100, brightness ±2, contrast ±50; a value that is not a number gives the default.</summary>
    [Theory]
    [InlineData("MasterdB", float.NaN, 0f)]
    [InlineData("MasterdB", float.PositiveInfinity, 20f)]
    [InlineData("MasterdB", float.NegativeInfinity, -40f)]
    [InlineData("MusicdB", 1e30f, 20f)]
    [InlineData("EffectsdB", -1e30f, -40f)]
    [InlineData("MasterdB", 20.5f, 20f)]
    [InlineData("Saturation", float.NaN, 40f)]
    [InlineData("Saturation", 1e30f, 100f)]
    [InlineData("Saturation", -100.5f, -100f)]
    [InlineData("Brightness", float.PositiveInfinity, 2f)]
    [InlineData("Brightness", -1e30f, -2f)]
    [InlineData("Contrast", float.NegativeInfinity, -50f)]
    [InlineData("Contrast", 50.01f, 50f)]
    public void Stored_settings_are_held_within_their_sliders_range(string key, float stored, float applied)
    {
        UserData.Preferences.SetFloat(key, stored);
        // The raw value is written past the setters, so the limits have to be applied when the
        // next session reads it.
        Restart();
        Open();

        var (shown, slider) = key switch
        {
            "MasterdB" => (Level("Master"), options.masterSlider!),
            "MusicdB" => (Level("Music"), options.musicSlider!),
            "EffectsdB" => (Level("Effects"), options.effectsSlider!),
            "Saturation" => (picture.Saturation, options.saturationSlider!),
            "Brightness" => (picture.PostExposure, options.brightnessSlider!),
            _ => (picture.Contrast, options.contrastSlider!),
        };
        Assert.Equal(applied, shown);
        Assert.Equal(applied, slider.Value);
        // One entry naming the key in quotes is expected for each value that had to be corrected,
        // no more.
        Assert.Single(Logs.Entries, e => e.Message.Contains($"'{key}'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_language_button_stores_the_code_its_name_ends_in()
    {
        // Only the object's name matters here: "LanguageButton_ja" ends in the code "ja".
        options.LocalizationSystem.SetLanguage(new GameObject("LanguageButton_ja"));
        Restart();
        Assert.Equal("ja", LocalizationSystem.StoredLocaleCode);
    }

    /// <summary>
    /// The cast 99 is no defined language and must give "en" instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(Localization.Language.Turkish, "tr")]
    [InlineData(Localization.Language.English, "en")]
    [InlineData(Localization.Language.SimplifiedChinese, "zh")]
    [InlineData(Localization.Language.Dutch, "nl")]
    [InlineData((Localization.Language)99, "en")]
    public void Language_values_map_to_their_codes(Localization.Language language, string code) =>
        Assert.Equal(code, Localization.Controller.GetLocaleCode(language));

    /// <summary>
    /// A parameter that is not exposed gives NaN, which equals none of the expected levels, so it
    /// cannot pass for 0 dB.
    /// </summary>
    private float Level(string parameter) => mixer.GetFloat(parameter, out var value) ? value : float.NaN;

    private void Open()
    {
        mixer = new AudioMixer();
        foreach (var name in (string[])["Music", "Effects", "Menu", "Game"])
        {
            mixer.ExposeVolume(name, mixer.AddGroup(name));
        }
        // Master is the mixer's own group, so it is exposed without being added like the four
        // above.
        mixer.ExposeVolume("Master", mixer.Master);
        picture = ColorAdjustments.Current;
        options = new GameObject("Options").AddComponent<Options.Controller>(o =>
        {
            o.audioMixer = mixer;
            o.postProcessVolume = picture;
            // These bounds reach further than the limits for stored values, -80 against -40 dB for
            // instance, so a value held at -40 does not owe it to the range given here.
            o.masterSlider = MakeSlider(-80f, 20f);
            o.musicSlider = MakeSlider(-80f, 20f);
            o.effectsSlider = MakeSlider(-80f, 20f);
            o.saturationSlider = MakeSlider(-100f, 100f);
            o.brightnessSlider = MakeSlider(-5f, 5f);
            o.contrastSlider = MakeSlider(-100f, 100f);
        });
        ScriptManager.optionsController = options;
        Step();
    }

    private static Slider MakeSlider(float min, float max) => new GameObject("Slider").AddComponent<Slider>(s =>
    {
        s.MinValue = min;
        s.MaxValue = max;
    });
}
