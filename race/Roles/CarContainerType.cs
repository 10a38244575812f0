namespace Quorvex.RACE;

/// <summary>Which template of a car bundle is built.</summary>
public enum CarContainerType
{
    User = 0,
    Agent = 1,
    Garage = 2,
}
