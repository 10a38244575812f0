namespace Quorvex.Cars.Traffic;

/// <summary>A scene configuration that sets how much traffic its city has.</summary>
public interface ITrafficSource
{
    void CopyInto(TrafficSettings settings);
}
