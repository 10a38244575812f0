using Quorvex.Engine;

namespace Quorvex;

/// <summary>The framework's built-in resources and scenes, made by code.</summary>
public static class FrameworkContent
{
    public const string HelpersTemplateName = "HelpersContainer";

    /// <summary>Registers "BaseSettings" and "DefaultAssetContainer" and clears the cached instances and the labels' shared scope.</summary>
    public static void RegisterResources(Action<BaseSettings>? tune = null)
    {
        BuiltInResources.Register(BaseSettings.ResourceName, () =>
        {
            var settings = new BaseSettings { Name = BaseSettings.ResourceName, useAutoPlayGame = true, targetFPS = 60 };
            tune?.Invoke(settings);
            return settings;
        });
        BuiltInResources.Register(DefaultAssetContainer.ResourceName, () => new DefaultAssetContainer
        {
            Name = DefaultAssetContainer.ResourceName,
            helpersContainer = HelpersTemplate(),
        });
        BaseSettings.ResetInstance();
        DefaultAssetContainer.ResetInstance();
        BaseLocalizeObject.ResetStaticData();
    }

    public static Template HelpersTemplate() => new(HelpersTemplateName, OverlayTemplate.Build);
}
