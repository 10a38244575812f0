/*
 * Finds the engine sound asset on first read and keeps it; a null result is looked up again.
 */
namespace Quorvex.RACE;

/// <summary>A car's assets by key.</summary>
public class CarAssetContainer : BaseAssetContainer
{
    public const string EngineSoundKey = "EngineSound";

    private EngineSoundAssetContainer? _engineSound;

    public EngineSoundAssetContainer? engineSound => _engineSound ??= Find<EngineSoundAssetContainer>(EngineSoundKey);
}
