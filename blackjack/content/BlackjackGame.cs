using Quorvex.CUSTOM.Thalrune;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Content;

/// <summary>Starts the card battler on a host: the built-in resources, the scene table, then the start scene.</summary>
public static class BlackjackGame
{
    /// <summary>The bundle package that holds the language tables.</summary>
    public const string PackageName = "blackjack";

    public static GameAssetContainer AssetContainer() => new()
    {
        Name = "BlackjackGameAssetContainer",
        settings = new GameSettingsData
        {
            Name = "BlackjackGameSettings",
            appName = "Quorvex Card Battler",
            useKestraAssets = true,
            kestraPackageName = PackageName,
            useLocalization = true,
        },
    };

    /// <summary>Boots the game; <paramref name="actionSource"/> replaces the card buttons as the source of the player's choices.</summary>
    public static Task<Scene> Boot(GameHost host, Action<BaseSettings>? tune = null, Func<GameObject, Player.IActionController>? actionSource = null)
    {
        ScriptManager.OnBeforeSceneLoad();
        FrameworkContent.RegisterResources(tune);
        HeroTemplates.Register(host.Templates);
        HeroFigures.PaintAllInBackground();
        SynthesisedSounds.SynthesiseInBackground();
        Themes.ThemeTemplates.Register(host.Templates);
        host.Scenes.Table
            .Add(BootstrapScene.Name, BootstrapScene.Builder<THGameScope>(AssetContainer()))
            .Add(BlackjackSceneBuilder.Name, scene => BlackjackSceneBuilder.Build(scene, actionSource));
        return host.Scenes.LoadAsync(BootstrapScene.Name);
    }
}
