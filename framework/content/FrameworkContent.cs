using Quorvex.Engine;

namespace Quorvex;

/// <summary>The framework's built-in resources and scenes, made by code.</summary>
public static class FrameworkContent
{
    public const string HelpersTemplateName = "HelpersContainer";

    /// <summary>Registers "BaseSettings" and "DefaultAssetContainer" and clears the cached instances.</summary>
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
    }

    /// <summary>The overlay: one object container per service, the loading panel with its label.</summary>
    public static Template HelpersTemplate() => new(HelpersTemplateName, root =>
    {
        var helpers = root.AddComponent<HelpersObjectContainer>();
        var loading = new GameObject("KestraVisual", root.Transform);
        var visual = loading.AddComponent<ObjectContainer>();
        var panel = new GameObject("LoadingCG", loading.Transform);
        panel.SetActive(false);
        var label = new GameObject("LoadingText", panel.Transform).AddComponent<LoadingLabel>();
        visual.references.Add(new ObjectReference("LoadingCG", panel));
        visual.references.Add(new ObjectReference("LoadingText", label));
        helpers.kestraVisualContainer = visual;
        helpers.allSubContainers.Add(visual);
    });
}
