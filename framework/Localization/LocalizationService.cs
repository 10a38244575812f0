/*
 * Keeps one language's table in memory and replaces it as a whole when the language changes.
 * StartAsync waits for the starter service, then loads the default language through
 * SetLanguageAsync, which loads the table asset, parses it, swaps it in and publishes
 * OnLanguageChanged. GetText reads the swapped table, while UseAssetAsync builds addresses from
 * curLangCode, so both follow the last successful switch.
 */
using System.Globalization;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;

namespace Quorvex;

/// <summary>The texts of the current language by key, the language switch and per-language assets.</summary>
public class LocalizationService : IAsyncStartable, IDisposable
{
    public const string defLangCode = LanguageCodes.English;

    private readonly KestraManager kestraManager;
    private readonly IPublisher<OnLanguageChanged> pubOnChangedLanguage;
    private readonly CancellationTokenSource tokenSource = new();
    /// <summary>
    /// Keys are case-sensitive. The dictionary is replaced and not edited in place, so a lookup
    /// sees either the old table or the new one, not a mix.
    /// </summary>
    private Dictionary<string, string> localizedStrings = new(StringComparer.Ordinal);

    public LocalizationService(KestraManager kestraManager, IPublisher<OnLanguageChanged> pubOnChangedLanguage)
    {
        this.kestraManager = kestraManager;
        this.pubOnChangedLanguage = pubOnChangedLanguage;
    }

    /// <summary>
    /// Empty until the first switch succeeds; SetLanguageAsync takes the empty value to mean that
    /// no earlier asset needs releasing.
    /// </summary>
    public string curLangCode { get; private set; } = "";

    public bool isInitialized { get; private set; }

    /// <summary>Why the start-up texts could not be loaded; start-up stops with it instead of waiting.</summary>
    public string? failure { get; private set; }

    private CancellationToken token => tokenSource.Token;

    public async Task StartAsync(CancellationToken cancellation)
    {
        var starter = kestraManager.starterService;
        // Waiting on isInitialized alone would hang when the starter service fails, so either
        // outcome ends the wait.
        await token.WaitUntil(() => starter.isInitialized || starter.failure is not null);
        if (token.IsCancellationRequested)
        {
            return;
        }
        if (starter.failure is not null)
        {
            failure = "The bundle package did not open: " + starter.failure;
            Log.Error("[Localization] " + failure);
            return;
        }
        // SetLanguageAsync has already logged these two exception types, so the catch only records
        // the message; other types leave the method.
        try
        {
            await SetLanguageAsync(defLangCode);
            isInitialized = true;
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            failure = e.Message;
        }
    }

    /// <summary>
    /// Loads the table into a new dictionary and swaps it in only when it parsed; a failed switch keeps the
    /// current language and fails with the reason. The previous language's asset is released after the swap.
    /// </summary>
    public async Task SetLanguageAsync(string langCode)
    {
        // The comparison is ordinal, so "EN" is refused. The check comes before an address is
        // built or an asset is touched.
        if (!LanguageCodes.IsKnown(langCode))
        {
            throw Failed(new ArgumentException($"'{langCode}' is not a known language code.", nameof(langCode)));
        }
        var address = LanguageTable.AddressOf(langCode);
        // Asking again for the loaded language reads its table afresh instead of taking the cached asset.
        if (langCode == curLangCode)
        {
            kestraManager.ReleaseAsset(address);
        }
        var asset = await kestraManager.UseAssetAsType<TextAsset>(address, runVisualLoader: false);
        if (asset is null)
        {
            throw Failed(new InvalidDataException($"The language table '{address}' could not be loaded."));
        }
        Dictionary<string, string> table;
        try
        {
            table = ParseLanguageJson(asset.Text);
        }
        catch (InvalidDataException e)
        {
            // A table that did not parse will not become current, so its asset is given back here.
            kestraManager.ReleaseAsset(address);
            throw Failed(new InvalidDataException($"The language table '{address}' is invalid: {e.Message}", e));
        }
        // Kept before curLangCode is overwritten. Going from "en" to "de" releases "String_en";
        // the first load has nothing to release, and a reload of the same language keeps the asset
        // just loaded.
        var previous = curLangCode;
        localizedStrings = table;
        curLangCode = langCode;
        if (previous.Length > 0 && previous != langCode)
        {
            kestraManager.ReleaseAsset(LanguageTable.AddressOf(previous));
        }
        // Published after the swap, so handlers that call GetText read the new table.
        pubOnChangedLanguage.Publish(new OnLanguageChanged());
    }

    /// <summary>
    /// A missing key yields a visible marker instead of an exception: "Play" comes back as
    /// "#Play#".
    /// </summary>
    public string GetText(string key, params object?[]? args)
    {
        if (!localizedStrings.TryGetValue(key, out var text))
        {
            Log.Error("[Localization] " + key + " Key not found!");
            return "#" + key + "#";
        }
        // Without arguments the text skips string.Format, so literal braces in it do no harm.
        if (args is null || args.Length == 0)
        {
            return text;
        }
        try
        {
            // The invariant culture prints 1.5 as "1.5" in every language.
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            // "{1}" with a single argument lands here, and the player sees the raw text.
            Log.Error("[Localization] " + key + " has placeholders its arguments do not fill.");
            return text;
        }
    }

    /// <summary>
    /// Tries the language's variant, then the plain address: "Font" under "de" asks for "Font_de"
    /// first and "Font" second.
    /// </summary>
    public async Task<T?> UseAssetAsync<T>(string baseAddress, bool runVisualLoader = true) where T : class
    {
        var address = baseAddress + "_" + curLangCode;
        if (kestraManager.IsValidAdress(address, BundleType.Asset, false))
        {
            return await kestraManager.UseAssetAsType<T>(address, runVisualLoader);
        }
        if (kestraManager.IsValidAdress(baseAddress, BundleType.Asset, false))
        {
            return await kestraManager.UseAssetAsType<T>(baseAddress, runVisualLoader);
        }
        Log.Error("[Localization] Asset resolution failed. Neither '" + address + "' nor '" + baseAddress + "' exists in KestraAsset!");
        return null;
    }

    public Dictionary<string, string> ParseLanguageJson(string jsonContent) => LanguageTable.Parse(jsonContent);

    public void Dispose()
    {
        localizedStrings = new Dictionary<string, string>(StringComparer.Ordinal);
        tokenSource.Cancel();
        tokenSource.Dispose();
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Failed(...)" and the
    /// compiler sees that the path ends.
    /// </summary>
    private static Exception Failed(Exception e)
    {
        Log.Error("[Localization] " + e.Message);
        return e;
    }
}
