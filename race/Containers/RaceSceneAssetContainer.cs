/*
 * Groups a race scene's data and templates, and picks a user's player container in two steps: the
 * role selects the group, then the device selects the mobile template or, for any other device,
 * the desktop one.
 */
using Quorvex.Engine;

namespace Quorvex.RACE;

/// <summary>A race scene's assets: its car data library, cross-scene record and interface and player templates.</summary>
public class RaceSceneAssetContainer : BaseSceneAssetContainer
{
    public BaseDataLibrary carDataLibrary = new();
    public RaceCrossSceneData crossSceneData = new();
    public SceneCanvasGroups sceneCanvasGroups;
    public PContainerGroups pContainerGroups;

    /// <summary>
    /// A role other than these three throws; a null result means the chosen template was not set.
    /// </summary>
    public Template? GetPContainer(PlayerRole playerRole, Device device) => playerRole switch
    {
        PlayerRole.UserSingle => pContainerGroups.single.GetContainer(device),
        PlayerRole.UserOne => pContainerGroups.one.GetContainer(device),
        PlayerRole.UserTwo => pContainerGroups.two.GetContainer(device),
        _ => throw new System.Runtime.CompilerServices.SwitchExpressionException(playerRole),
    };

    public BaseDataLibrary GetCarDatas(CarType carType) => carDataLibrary;
}
