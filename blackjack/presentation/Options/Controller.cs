using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Options;

/// <summary>Applies the stored volumes, picture and language when the scene starts; the options panel changes them through its parts.</summary>
public sealed class Controller : Component
{
    public AudioMixer? audioMixer;
    /// <summary>The colour-adjustments effect of the scene's picture; none leaves the picture settings unseen.</summary>
    public ColorAdjustments? postProcessVolume;
    public Slider? saturationSlider;
    public Slider? brightnessSlider;
    public Slider? contrastSlider;
    public Slider? masterSlider;
    public Slider? musicSlider;
    public Slider? effectsSlider;

    private SoundSystem? _soundSystem;
    private GraphicSystem? _graphicSystem;
    private LocalizationSystem? _localizationSystem;

    public SoundSystem soundSystem => _soundSystem ??= new SoundSystem();

    public GraphicSystem graphicSystem => _graphicSystem ??= new GraphicSystem();

    public LocalizationSystem LocalizationSystem => _localizationSystem ??= new LocalizationSystem(null);

    /// <summary>Hands the scope's language service to the language part; a game without texts has none.</summary>
    [Inject]
    public void InitLocalizationService(IObjectResolver resolver) =>
        _localizationSystem = new LocalizationSystem(resolver.TryResolve<LocalizationService>(out var service) ? service : null);

    protected override void Start()
    {
        graphicSystem.InitPostProcessValues();
        graphicSystem.InitSliderValues();
        soundSystem.InitAudioGroupsdB();
        soundSystem.InitSliderValues();
        LocalizationSystem.LoadLanguage();
    }
}
