namespace Quorvex.Cars.Tests.Chase;

/// <summary>The stand-in city's scope, the parent of the chase scene's.</summary>
public sealed class CityTestSceneScope : BaseSceneScope
{
}
