namespace Quorvex.RACE;

/// <summary>A car family.</summary>
public enum CarType
{
    None = 0,
    Racing = 1,
}
