using Quorvex.CUSTOM.Chase;
using Quorvex.CUSTOM.Skelvado;
using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

public sealed class ChaseShellTests : ChaseShellTest
{
    [Fact]
    public void The_city_opens_first_then_the_chase_scene_over_it_with_the_menu_in_the_chase_scene()
    {
        var menu = BootToMenu();

        Assert.Equal(["BigCityScene", "ChaseScene"], Host.Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal("ChaseScene", Host.Scenes.ActiveScene.Name);
        Assert.Equal("ChaseScene", menu.GameObject.Scene.Name);
        Assert.Equal(GameState.MainMenu, State);
        NoErrors();
    }

    [Fact]
    public void A_mode_is_chosen_once_the_menu_has_faded_in_and_only_once_even_while_the_interstitial_plays()
    {
        RecordingAds.HoldsInterstitials = true;
        BootShell();
        SKVMenuController? menu = null;
        Assert.True(StepUntil(() => (menu = GameObject.FindFirstOfType<SKVMenuController>()) is not null));
        Choose(menu!, PlayerMode.LocalMultiplayer);
        Step();
        Assert.Equal(0, ShellAds.Interstitials);

        Seconds(0.25f);
        Assert.Equal(1f, menu!.rootCanvasGroup.Alpha);
        Choose(menu, PlayerMode.Singleplayer);
        Step();
        Choose(menu, PlayerMode.LocalMultiplayer);
        Choose(menu, PlayerMode.Singleplayer);
        Step(30);
        Assert.Equal(1, ShellAds.Interstitials);
        Assert.Equal(PlayerMode.None, Record.playerMode);
        Assert.Equal(GameState.WatchingAd, State);

        ShellAds.EndAd();
        Step(2);
        Choose(menu, PlayerMode.LocalMultiplayer);
        Seconds(0.5f);
        Assert.Equal(PlayerMode.Singleplayer, Record.playerMode);
        Assert.Equal(1, ShellAds.Interstitials);
        Assert.Equal(0f, menu.rootCanvasGroup.Alpha);
        Assert.False(menu.rootCanvasGroup.Interactable);
        Assert.False(menu.rootCanvasGroup.BlocksRaycasts);
        NoErrors();
    }
}
