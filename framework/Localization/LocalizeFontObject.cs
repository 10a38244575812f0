using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Reactive;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>Gives the label of its object the font of the current language, the language's variant of its font key first.</summary>
public class LocalizeFontObject : BaseLocalizeObject
{
    public const string DefaultFontKey = "Font";

    public string fontKey = DefaultFontKey;

    [Inject] protected LocalizationService? localizationService;
    [Inject] protected ISubscriber<OnLanguageChanged>? subOnChangedLanguage;

    protected TextLabel? textComponent;

    protected override void Awake()
    {
        base.Awake();
        textComponent = GetComponent<TextLabel>();
        if (subOnChangedLanguage is not null)
        {
            subOnChangedLanguage.Subscribe(_ => UpdateFont().Forget("Font of " + Name)).AddTo(this);
        }
        UpdateFont().Forget("Font of " + Name);
    }

    public void SetFontKey(string newFontKey)
    {
        fontKey = newFontKey;
        UpdateFont().Forget("Font of " + Name);
    }

    /// <summary>
    /// A font that cannot be found leaves the label on the default font. Fonts load without the loading panel:
    /// every label of a menu asks at once, and the panel would cover the menu and take its clicks meanwhile.
    /// </summary>
    public async Task UpdateFont()
    {
        if (localizationService is null)
        {
            return;
        }
        var font = await localizationService.UseAssetAsync<FontAsset>(fontKey, runVisualLoader: false);
        if (textComponent is not null && IsAlive)
        {
            textComponent.Font = font?.Family!;
        }
    }
}
