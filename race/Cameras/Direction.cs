namespace Quorvex.RACE;

/// <summary>Which way the garage camera moves along its path of cars.</summary>
public enum Direction
{
    Forward = 0,
    Backward = 1,
}
