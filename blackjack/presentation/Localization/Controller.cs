/*
 * Turns a Language value into a locale code and hands it to the localization service without
 * waiting for the change. If the container has no such service, SetLanguage does nothing.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex.BlackJack.Localization;

/// <summary>Switches the texts by language value; a designer's command, nothing is stored.</summary>
public sealed class Controller : Component
{
    public LocalizationService? localizationService;

    [Inject]
    public void Construct(IObjectResolver resolver) =>
        localizationService = resolver.TryResolve<LocalizationService>(out var service) ? service : null;

    public void SetLanguage(Language language)
    {
        if (localizationService is null)
        {
            return;
        }
        localizationService.SetLanguageAsync(GetLocaleCode(language)).Forget();
    }

    internal static string GetLocaleCode(Language language)
    {
        // The enum value is the list index; one outside the list falls back to English.
        var index = (int)language;
        return index >= 0 && index < LanguageCodes.Known.Count ? LanguageCodes.Known[index] : LanguageCodes.English;
    }
}
