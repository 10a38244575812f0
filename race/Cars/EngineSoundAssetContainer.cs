using Quorvex.Engine;

namespace Quorvex.RACE;

/// <summary>A car's engine sound: levels and the template whose children carry the exterior and interior voices.</summary>
public class EngineSoundAssetContainer : BaseAssetContainer
{
    public float volume = 1f;
    public float pitch = 1f;
    public float aggresssiveness;
    public Template? templateObject;
}
