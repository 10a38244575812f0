namespace Quorvex;

/// <summary>A scene's object container.</summary>
public class SceneObjectContainer : ObjectContainer
{
    public IPostProcessVolume? sceneVolume;
}
