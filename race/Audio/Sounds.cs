/*
 * Ids that RaceSounds uses as cache keys and to choose the clip to synthesise.
 */
namespace Quorvex.RACE;

/// <summary>The race sound ids.</summary>
public enum Sounds
{
    DropWater = 0,
    Paint = 1,
    Repair = 2,
    Star = 3,
    Upgrade = 4,
    Coin = 5,
    CarImpact = 6,
    Siren = 7,
    GiftBox = 8,
    Start = 9,
    Teleport = 10,
    Checkpoint = 11,
    Boost = 12,
}
