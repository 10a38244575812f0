using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;

namespace Quorvex.BlackJack.Options;

/// <summary>The stored language code and the language buttons, whose names end in their code.</summary>
public sealed class LocalizationSystem(LocalizationService? localizationService)
{
    public const string LOCALECODE_KEY = "Localecode";

    public LocalizationService? localizationService { get; } = localizationService;

    /// <summary>The stored code; one outside the known codes would become part of an asset address, so it reads as English.</summary>
    public static string StoredLocaleCode
    {
        get
        {
            var code = UserData.Preferences.GetString(LOCALECODE_KEY, LanguageCodes.English);
            if (LanguageCodes.IsKnown(code))
            {
                return code;
            }
            Log.Warning($"Stored language '{code}' is unknown; using '{LanguageCodes.English}'.");
            return LanguageCodes.English;
        }
    }

    public void LoadLanguage() => Switch(StoredLocaleCode);

    /// <summary>Stores the code at once, before its texts have loaded, so a failed load is tried again next start.</summary>
    public void SetLanguage(GameObject button)
    {
        var code = GetLocaleCode(button.Name);
        Switch(code);
        UserData.Preferences.SetString(LOCALECODE_KEY, code);
        UserData.Preferences.Save();
    }

    internal static string GetLocaleCode(string buttonName) => buttonName.Length < 2 ? buttonName : buttonName[^2..];

    private void Switch(string code) => localizationService?.SetLanguageAsync(code).Forget();
}
