using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.UI.Menu;

/// <summary>A label that shows the text of a key in the current language, or the key itself without texts.</summary>
public sealed class LocalizedText : Component
{
    public string key = "";
    public LocalizationService? localizationService;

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
        label.Text = localizationService is { curLangCode.Length: > 0 } service ? service.GetText(key) : key;
    }

    protected override void Start() => Refresh();
}
