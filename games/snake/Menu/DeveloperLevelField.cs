using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;

namespace Quorvex.CUSTOM.Spirel;

/// <summary>
/// Developer runs only: typed digits and Enter start the game at that level (the content adds this field only when
/// the platform reports the editor).
/// </summary>
public class DeveloperLevelField : Component
{
    public const int MaxDigits = 3;
    public const string Prompt = "Test level: ";

    public TextLabel? label;
    public string text = "";

    protected override void Update()
    {
        for (var d = 0; d < 10; d++)
        {
            if (Input.GetKeyDown(Key.Digit0 + d) && text.Length < MaxDigits)
            {
                text += (char)('0' + d);
                Show();
            }
        }
        if (Input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            text = text[..^1];
            Show();
        }
        if (Input.GetKeyDown(Key.Enter) && text.Length > 0)
        {
            LevelDesign.StartLevel(text);
        }
    }

    private void Show()
    {
        if (label is not null)
        {
            label.Text = Prompt + text;
        }
    }
}
