/*
 * Sends each change of key, arguments or language through UpdateText, which asks
 * LocalizationService for the text and writes it to the label. Awake finds the label, subscribes
 * to the language message and shows the first text.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Reactive;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>Shows the text of its key, with its arguments, on the label of its object, and again after every language switch.</summary>
public class LocalizeStringObject : BaseLocalizeObject
{
    public string stringKey = "";

    [Inject] protected LocalizationService? localizationService;
    [Inject] protected ISubscriber<OnLanguageChanged>? subOnChangedLanguage;

    protected TextLabel? textComponent;
    /// <summary>
    /// Kept so that a language switch can format the new text with the same values.
    /// </summary>
    protected object?[]? currentArgs;

    protected override void Awake()
    {
        base.Awake();
        textComponent = GetComponent<TextLabel>();
        if (subOnChangedLanguage is not null)
        {
            subOnChangedLanguage.Subscribe(_ => UpdateText()).AddTo(this);
        }
        UpdateText();
    }

    /// <summary>
    /// The arguments are replaced along with the key, so SetKey("Play") drops those of the previous
    /// key.
    /// </summary>
    public void SetKey(string newKey, params object?[]? args)
    {
        stringKey = newKey;
        currentArgs = args;
        UpdateText();
    }

    public void SetArgs(params object?[]? args)
    {
        currentArgs = args;
        UpdateText();
    }

    public void UpdateText()
    {
        // Before Awake there is no label yet; SetKey and SetArgs then only store their values, and
        // Awake shows them.
        if (textComponent is not null && localizationService is not null)
        {
            textComponent.Text = localizationService.GetText(stringKey, currentArgs);
        }
    }
}
