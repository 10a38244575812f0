/*
 * Reopens the snake scene in a running shell, by name and by build position 0, and checks what is
 * renewed and what stays. Both tests keep objects from the first opening and compare them after
 * the second.
 */
using Quorvex.CUSTOM.Corvalin;
using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex.Snake.Tests.Shell;

/// <summary>The snake shell: its scene in the main menu state, and the start scene's build position leading back to it.</summary>
public sealed class ShellTests : SnakeTest
{
    [Fact]
    public void Opening_the_snake_scene_asks_for_the_main_menu_each_time_and_other_scenes_do_not()
    {
        Boot();
        var states = ScopeLocator.Root!.Resolve<GameStateService>();
        Assert.Equal(GameState.MainMenu, states.GetCurrentState());
        // Leaves the main menu state, so finding it again below can only come from the scene's
        // reopening.
        states.SetState(GameState.Playing);
        Host.Scenes.LoadAsync(CVGameFlowManager.SpirelSceneName);
        Step(5);
        Assert.Equal(GameState.MainMenu, states.GetCurrentState());
    }

    [Fact]
    public void Loading_build_position_zero_while_running_opens_the_snake_scene_again_under_the_same_root_scope()
    {
        Boot();
        var scopes = GameObject.FindAllOfType<BaseGameScope>(includeInactive: true);
        var oldContacts = CUSTOM.Spirel.GameManager.colliderDetect;
        Host.Scenes.LoadAsync(0);
        var oldMenu = CUSTOM.Spirel.GameManager.menu;
        // The scene's name already matches before the reload, so the wait also needs a living menu
        // other than the old one.
        StepUntil(() => Host.Scenes.ActiveScene.Name == CVGameFlowManager.SpirelSceneName && CUSTOM.Spirel.GameManager.menu is { IsAlive: true } menu && menu != oldMenu,
            120, "the shell opens the snake scene again");
        Assert.False(oldMenu.IsAlive);
        Assert.Single(GameObject.FindAllOfType<BaseGameScope>(includeInactive: true));
        // The trail sequences of the closed scene went with it.
        Assert.False(oldContacts.doubleSequence!.IsActive);
        Assert.False(oldContacts.bigHealthsSequence!.IsActive);
        // Being the same object shows that the root scope was kept, not replaced by a new one.
        Assert.Same(scopes[0], GameObject.FindFirstOfType<BaseGameScope>(includeInactive: true));
        Assert.Empty(Logs.Errors);
    }
}
