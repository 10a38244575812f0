using Quorvex.Engine.Input;
namespace Quorvex;

/// <summary>One game's assets and settings; the bundle manager looks here first.</summary>
public class GameAssetContainer : BaseAssetContainer
{
    public GameSettingsData settings = new();

    public IInputActionAsset? inputActionAsset;
}
