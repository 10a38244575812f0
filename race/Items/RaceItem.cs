namespace Quorvex.RACE;

/// <summary>The kinds of race pickups.</summary>
public enum RaceItem
{
    Coin = 0,
    Paint = 1,
    Repair = 2,
    Gift = 3,
    Checkpoint = 4,
    Boost = 5,
    Teleport = 6,
}
