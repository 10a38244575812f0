namespace Quorvex.CUSTOM.SceneTemplate;

/// <summary>The framework's own template scene scope, for its tests; the program's template scene runs the race scene's scope.</summary>
public class PlainTemplateSceneScope : BaseSceneScope
{
}
