namespace Quorvex.CUSTOM.Chase;

/// <summary>The city scene's asset container: the city's configuration per platform.</summary>
public class BigcitySceneAssetContainer : BaseSceneAssetContainer
{
}
