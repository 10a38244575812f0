using Quorvex.Engine.Input;
using Quorvex.Engine;

namespace Quorvex;

/// <summary>The framework's own assets, one per application, loaded on first use from the built-in resources.</summary>
public class DefaultAssetContainer : BaseAssetContainer
{
    public const string ResourceName = "DefaultAssetContainer";

    private static DefaultAssetContainer? instance;

    /// <summary>The overlay template; its root carries a <see cref="HelpersObjectContainer"/>.</summary>
    public Template? helpersContainer;

    public IInputActionAsset? inputActionAsset;

    public NullSceneConfigData nullSceneConfigData = new() { Name = "NullSceneConfigData" };

    public static DefaultAssetContainer I => instance ??= BuiltInResources.Load<DefaultAssetContainer>(ResourceName)
        ?? throw new InvalidOperationException($"The built-in resource '{ResourceName}' is missing.");

    public static void ResetInstance() => instance = null;
}
