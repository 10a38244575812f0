/*
 * Keeps a text label in step with its key: Construct subscribes to language changes, and Start,
 * SetKey and that subscription lead to Refresh, which writes the text.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.UI.Menu;

/// <summary>A label that shows the text of a key in the current language, or the key itself without texts; it follows language switches.</summary>
public sealed class LocalizedText : Component
{
    public string key = "";
    public LocalizationService? localizationService;

    private IDisposable? languageChanges;

    [Inject]
    public void Construct(IObjectResolver resolver)
    {
        localizationService ??= resolver.TryResolve<LocalizationService>(out var service) ? service : null;
        if (resolver.TryResolve<ISubscriber<OnLanguageChanged>>(out var changes))
        {
            // A repeated injection replaces the old subscription, so one switch does not refresh
            // twice and OnDestroy has a single one to release.
            languageChanges?.Dispose();
            languageChanges = changes.Subscribe(_ => Refresh());
        }
    }

    public void SetKey(string newKey)
    {
        key = newKey;
        Refresh();
    }

    public void Refresh()
    {
        if (GameObject.GetComponent<TextLabel>() is not { } label)
        {
            return;
        }
        // An empty curLangCode counts as having no texts, so the key is shown until a later
        // Refresh finds a language set.
        label.Text = localizationService is { curLangCode.Length: > 0 } service ? service.GetText(key) : key;
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy() => languageChanges?.Dispose();
}
