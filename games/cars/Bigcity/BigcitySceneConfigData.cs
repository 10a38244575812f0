using Quorvex.Cars.Traffic;

namespace Quorvex.CUSTOM.Bigcity;

/// <summary>The city scene's configuration for one platform: its traffic settings, copied into the traffic when it starts.</summary>
public class BigcitySceneConfigData : BaseSceneConfigData, ITrafficSource
{
    public Traffic trafficData = new(30, 15, 60f, 150f, 2);

    public void CopyInto(TrafficSettings settings)
    {
        settings.numberOfVehicles = trafficData.numOfPassiveVehicle;
        settings.initiallyActiveVehicles = trafficData.numOfActiveVehicle;
        settings.minDistanceToAdd = trafficData.minDistanceToAdd;
        settings.distanceToRemove = trafficData.distanceToRemove;
        settings.activeSquareLevels = trafficData.activeSquareLevels;
    }
}
