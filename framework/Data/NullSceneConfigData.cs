namespace Quorvex;

/// <summary>The empty configuration used when a scene has none for the running platform.</summary>
public sealed class NullSceneConfigData : BaseSceneConfigData
{
}
