namespace Quorvex.RACE;

/// <summary>The scene interface canvases for single play and for a split screen.</summary>
public record struct SceneCanvasGroups(SceneCanvases single, SceneCanvases multi)
{
    public SceneCanvases single = single;
    public SceneCanvases multi = multi;
}
