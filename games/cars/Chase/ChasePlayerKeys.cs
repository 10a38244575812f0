namespace Quorvex.CUSTOM.Chase;

/// <summary>A chase user's interface property keys; each user's interface holds its own pair.</summary>
public static class ChasePlayerKeys
{
    public static readonly PropKey<int> TotalPoint = new("total_point");
    public static readonly PropKey<int> NextCarPoint = new("next_car_point");
}
