namespace Quorvex;

/// <summary>A scene's configuration for one platform; games add their own fields.</summary>
public class BaseSceneConfigData : SettingsAsset
{
    public object? volumeProfile;
}
