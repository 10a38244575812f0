namespace Quorvex;

/// <summary>A scene's assets and its configuration per platform.</summary>
public class BaseSceneAssetContainer : BaseAssetContainer
{
    public Dictionary<Platform, BaseSceneConfigData?> configDatas = new()
    {
        [Platform.Android] = null,
        [Platform.IOS] = null,
        [Platform.WebGL] = null,
        [Platform.Windows] = null,
        [Platform.Editor] = null,
    };
}
