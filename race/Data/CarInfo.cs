namespace Quorvex.RACE;

/// <summary>A car's family and its index in the scene's car data library.</summary>
public record struct CarInfo(CarType type, int order)
{
    public CarType type = type;
    public int order = order;
}
