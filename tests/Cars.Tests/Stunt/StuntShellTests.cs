/*
 * Boots the shell without the recording scope or scripted keys, steps until the mode menu exists,
 * and checks that the stunt scene is active with its scene camera on.
 */
using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Ostrafel;
using Quorvex.Engine;

namespace Quorvex.Cars.Tests.Stunt;

public sealed class StuntShellTests : CarsTest
{
    [Fact]
    public void The_shell_opens_the_stunt_scene_and_its_menu_over_the_scene_camera()
    {
        StuntGame.Boot(Host);

        Assert.True(StepUntil(() => GameObject.FindFirstOfType<OZMenuController>() is not null), string.Join("\n", Logs.Errors));

        Assert.Equal("StuntScene", Host.Scenes.ActiveScene.Name);
        Assert.True(GameObject.Find("SceneCam")!.ActiveSelf);
        NoErrors();
    }
}
