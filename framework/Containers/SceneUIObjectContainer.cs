namespace Quorvex;

/// <summary>A scene's interface container.</summary>
public class SceneUIObjectContainer : ObjectContainer
{
}
