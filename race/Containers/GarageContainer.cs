using Quorvex.Engine;

namespace Quorvex.RACE;

/// <summary>The garage's objects: the spline its camera follows.</summary>
public class GarageContainer : ObjectContainer
{
    public GameObject? camSplineContainer;
}
