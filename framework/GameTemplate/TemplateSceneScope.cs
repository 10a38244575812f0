namespace Quorvex.CUSTOM.SceneTemplate;

/// <summary>The template scene's scope; the race scene scope takes its place once the race framework exists.</summary>
public class TemplateSceneScope : BaseSceneScope
{
}
