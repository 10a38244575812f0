using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.UI.Menu;

/// <summary>The mark under the chosen button of a group: the language in use, the options tab open.</summary>
public static class ChoiceMarks
{
    /// <summary>The child of a button that is shown while it is the chosen one.</summary>
    public const string MarkName = "Selected";

    public static void Mark(ReadOnlySpan<Button?> group, Button? chosen)
    {
        foreach (var button in group)
        {
            button?.Transform.Find(MarkName)?.GameObject.SetActive(button == chosen);
        }
    }
}
