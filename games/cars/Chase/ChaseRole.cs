namespace Quorvex.CUSTOM.Chase;

/// <summary>Which side of the chase a player drives for this round.</summary>
public enum ChaseRole
{
    None = 0,
    Police = 1,
    Thief = 2,
}
