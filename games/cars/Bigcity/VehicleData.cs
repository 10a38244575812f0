using Quorvex.Engine;

namespace Quorvex.CUSTOM.Chase;

/// <summary>The body colours a city car is painted in, one picked at random each time it appears.</summary>
public class VehicleData : BaseDataContainer
{
    public Color[] bodyColors = [];
}
