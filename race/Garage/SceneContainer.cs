using Quorvex.RACE;

namespace Quorvex.CUSTOM.Pelmarsh;

/// <summary>The garage test scene's objects: the camera's spline and its pivot.</summary>
public class SceneContainer : GarageContainer
{
}
