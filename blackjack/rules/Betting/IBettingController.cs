using Quorvex.Engine;

namespace Quorvex.BlackJack.Betting;

/// <summary>What seating needs of the bet zones.</summary>
public interface IBettingController
{
    GameObject? GetBetZoneObject(Seating.Seat seat);
}
