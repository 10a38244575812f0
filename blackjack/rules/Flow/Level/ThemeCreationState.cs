/*
 * Applies the theme for the current level, or completes at once without a theme controller.
 */
namespace Quorvex.BlackJack.Flow.Level;

public sealed class ThemeCreationState : IState
{
    public void Enter()
    {
    }

    public Task Execute() =>
        ScriptManager.themeController?.UseThemeByStage(ScriptManager.levelController!.curLevel) ?? Task.CompletedTask;

    public void Exit()
    {
    }
}
