/*
 * Drives five mixer groups in two separate ways. Master, Music and Effects carry user volumes that
 * are loaded from storage, changed through the Set methods and saved. Menu and Game are not
 * stored; HandleAudioOnPlayState fades one in and the other out as play starts or stops. Without a
 * mixer the writes do nothing, yet user volumes are still saved. The mixer and sliders are read
 * from the registered options controller at construction, so it must be in place first.
 */
using Quorvex.Engine.Audio;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Options;

/// <summary>The three stored mixer volumes in dB, their sliders, and the cross-fade between menu and game music.</summary>
public sealed class SoundSystem
{
    public const string masterGroupName = "Master";
    public const string musicGroupName = "Music";
    public const string effectsGroupName = "Effects";
    public const string menuGroupName = "Menu";
    public const string gameGroupName = "Game";
    public const float defMasterdB = 0f;
    public const float defMusicdB = 2f;
    public const float defEffectsdB = 12f;
    public const float defMenudB = 0f;
    public const float defGamedB = 0f;
    public const string MASTER_DB_KEY = "MasterdB";
    public const string MUSIC_DB_KEY = "MusicdB";
    public const string EFFECTS_DB_KEY = "EffectsdB";
    /// <summary>
    /// Lies below MinVolumedB, so the fades go lower than the user volumes' range: -80 dB is an
    /// amplitude factor of 0.0001, -40 dB is 0.01 and 20 dB is 10.
    /// </summary>
    public const float SilentdB = -80f;
    public const float MinVolumedB = -40f;
    public const float MaxVolumedB = 20f;
    public const float CrossFadeSeconds = 0.5f;

    private static readonly StoredSetting Master = new(MASTER_DB_KEY, defMasterdB, MinVolumedB, MaxVolumedB);
    private static readonly StoredSetting Music = new(MUSIC_DB_KEY, defMusicdB, MinVolumedB, MaxVolumedB);
    private static readonly StoredSetting Effects = new(EFFECTS_DB_KEY, defEffectsdB, MinVolumedB, MaxVolumedB);

    private readonly AudioMixer? audioMixer;
    private readonly Slider? masterSlider;
    private readonly Slider? musicSlider;
    private readonly Slider? effectsSlider;

    public SoundSystem()
    {
        var options = ScriptManager.optionsController;
        audioMixer = options?.audioMixer;
        masterSlider = options?.masterSlider;
        musicSlider = options?.musicSlider;
        effectsSlider = options?.effectsSlider;
    }

    public void InitAudioGroupsdB()
    {
        SetAudioGroupdB(masterGroupName, Master.Load());
        SetAudioGroupdB(musicGroupName, Music.Load());
        SetAudioGroupdB(effectsGroupName, Effects.Load());
    }

    public void InitSliderValues()
    {
        masterSlider?.SetValueWithoutNotify(Master.Load());
        musicSlider?.SetValueWithoutNotify(Music.Load());
        effectsSlider?.SetValueWithoutNotify(Effects.Load());
    }

    public void SetMasterVolume(float value) => SetVolume(masterSlider, masterGroupName, Master, value);

    public void SetMusicVolume(float value) => SetVolume(musicSlider, musicGroupName, Music, value);

    public void SetEffectsVolume(float value) => SetVolume(effectsSlider, effectsGroupName, Effects, value);

    public void ResetSoundValues()
    {
        Master.Reset();
        Music.Reset();
        Effects.Reset();
        InitSliderValues();
        InitAudioGroupsdB();
    }

    /// <summary>Fades the menu and game music groups from wherever they stand; earlier fades run on.</summary>
    public void HandleAudioOnPlayState(bool isPlaying)
    {
        // Entering play sends Menu to -80 dB and Game to 0 dB; leaving play swaps the two targets.
        FadeGroup(menuGroupName, isPlaying ? SilentdB : defMenudB);
        FadeGroup(gameGroupName, isPlaying ? defGamedB : SilentdB);
    }

    /// <summary>
    /// A missing mixer or group reads as 0 dB, which is unchanged level and not silence.
    /// </summary>
    internal float GetAudioGroupdB(string groupName) =>
        audioMixer is not null && audioMixer.GetFloat(groupName, out var value) ? value : 0f;

    internal void SetAudioGroupdB(string groupName, float value) => audioMixer?.SetFloat(groupName, value);

    private void SetVolume(Slider? slider, string groupName, StoredSetting setting, float value)
    {
        // Keeps the slider right when the value comes from elsewhere; notifying would call back
        // into this method through the slider's listener.
        slider?.SetValueWithoutNotify(value);
        SetAudioGroupdB(groupName, value);
        setting.Save(value);
    }

    /// <summary>
    /// The tween starts from the group's current level, so reversing a half-finished fade does not
    /// begin with a jump. It is linear in dB: going from 0 to -80 in 0.5 seconds, the level is -40
    /// after 0.25 seconds.
    /// </summary>
    private void FadeGroup(string groupName, float target) =>
        Tween.To(() => GetAudioGroupdB(groupName), v => SetAudioGroupdB(groupName, v), target, CrossFadeSeconds)
            .SetEase(Ease.Linear)
            .Play();
}
