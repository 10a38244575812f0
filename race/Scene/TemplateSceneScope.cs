using Quorvex.RACE;

namespace Quorvex.CUSTOM.SceneTemplate;

/// <summary>The template scene's scope: the race scene's, unchanged; it registers no players, so none are made.</summary>
public class TemplateSceneScope : RaceSceneScope
{
}
