using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex;

/// <summary>The asset at a car's bundle address: the car's templates by the kind of car they build.</summary>
public class CarBundleAssetContainer : BundleAssetContainer
{
    public Dictionary<CarContainerType, Template> containerByType = [];
}
