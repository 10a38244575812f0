/*
 * Builds a new container with its own new settings on each call, so changing one leaves the others
 * alone; TemplateGame.Boot uses it when its caller passes no container.
 */
namespace Quorvex.CUSTOM.GameTemplate;

/// <summary>The template game's settings and asset container.</summary>
public static class TemplateGameContent
{
    public const string PackageName = "template";

    public static GameSettingsData Settings() => new()
    {
        Name = "TemplateGameSettings",
        appName = "Quorvex Template",
        useKestraAssets = true,
        kestraPackageName = PackageName,
        useLocalization = true,
    };

    public static GameAssetContainer AssetContainer() => new()
    {
        Name = "TemplateGameAssetContainer",
        settings = Settings(),
    };
}
