/*
 * Finds where a hero stands and which way it faces. GetLocation picks a scene object by team and
 * order, and GetMainPosition turns it into a world position. Facing comes by two routes:
 * DirectionBetween compares two orders, while GetDirectionBySeat asks the seating controller
 * whether a rival holds the opposite seat. Melee distances use the heroes' mainPosition, not the
 * locations. The two arrays must be filled before a lookup; the static helpers need no instance.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Hero;

/// <summary>
/// The ten hero locations, named by order under an object named by team, and the facings, distances and melee
/// stopping points between heroes. On screen the Ally row lies below the Enemy row and the Left orders on the left.
/// </summary>
public sealed class LocatingSystem : Component
{
    /// <summary>
    /// At or below this length BetweenPosition treats two points as one and skips the division,
    /// which for a zero vector would give NaN.
    /// </summary>
    public const float ZeroLength = 0.00001f;

    public GameObject[] allLocationsInAllyTeam = [];
    public GameObject[] allLocationsInEnemyTeam = [];

    public GameObject? GetLocation(Team team, Order order) =>
        OrderLookup.Find(allLocationsInAllyTeam, allLocationsInEnemyTeam, team, order, static location => location.Name, "Seat not found!");

    /// <summary>Only the orders are compared; the rival's team is not looked at.</summary>
    public Direction FindDirectionToRival(BaseController thisHero, BaseController rivalHero) =>
        DirectionBetween(thisHero.team, thisHero.order, rivalHero.order);

    public static Direction DirectionBetween(Team team, Order own, Order rival)
    {
        // Negative when the rival's order has the lower enum value: an Ally then faces UpRight and
        // an Enemy DownRight. Equal orders give 0 and a facing straight across, so the enum's
        // numeric order matters here.
        var side = rival.CompareTo(own);
        switch (team)
        {
            case Team.Ally:
                return side < 0 ? Direction.UpRight : side > 0 ? Direction.UpLeft : Direction.Up;
            case Team.Enemy:
                return side < 0 ? Direction.DownRight : side > 0 ? Direction.DownLeft : Direction.Down;
            default:
                Log.Error("No valid direction found.");
                return Direction.None;
        }
    }

    /// <summary>
    /// Direction.None has no opposite and throws, so a None from DirectionBetween or
    /// GetDirectionBySeat must be caught before it gets here.
    /// </summary>
    public static Direction GetOppositeDirection(Direction direction) => direction switch
    {
        Direction.Up => Direction.Down,
        Direction.Down => Direction.Up,
        Direction.Right => Direction.Left,
        Direction.Left => Direction.Right,
        Direction.UpRight => Direction.DownLeft,
        Direction.DownLeft => Direction.UpRight,
        Direction.UpLeft => Direction.DownRight,
        Direction.DownRight => Direction.UpLeft,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "No opposite facing."),
    };

    /// <summary>The diagonals are not normalized.</summary>
    public static Vector2 GetDirectionVector(Direction direction) => direction switch
    {
        Direction.Up => new Vector2(0f, 1f),
        Direction.Right => new Vector2(1f, 0f),
        Direction.Left => new Vector2(-1f, 0f),
        Direction.Down => new Vector2(0f, -1f),
        Direction.UpRight => new Vector2(1f, 1f),
        Direction.UpLeft => new Vector2(-1f, 1f),
        Direction.DownRight => new Vector2(1f, -1f),
        Direction.DownLeft => new Vector2(-1f, -1f),
        _ => Vector2.Zero,
    };

    public static float GetDistance(BaseController thisHero, BaseController rivalHero) =>
        Vector3.Distance(thisHero.mainPosition, rivalHero.mainPosition);

    public static Vector3 GetBetweenPosition(BaseController thisHero, BaseController rivalHero, float distance) =>
        BetweenPosition(thisHero.mainPosition, rivalHero.mainPosition, distance);

    /// <summary>The point <paramref name="distance"/> from the rival towards this hero; the rival's point when they coincide.</summary>
    public static Vector3 BetweenPosition(Vector3 own, Vector3 rival, float distance)
    {
        // With own (4,0,0), rival (0,0,0) and distance 1, v is (4,0,0), u is (1,0,0) and the
        // result (1,0,0). The distance isn't clamped: 6 would give a point beyond own.
        var v = own - rival;
        var length = v.Length();
        var u = length > ZeroLength ? v / length : Vector3.Zero;
        return rival + u * distance;
    }

    public Direction GetDirectionBySeat(BaseController thisHero)
    {
        // Without a seating controller the hero counts as having no rival opposite and turns
        // diagonally inwards from its side.
        var hasRival = ScriptManager.seatingController?.HasGamblerToRivalSeat(thisHero.team, thisHero.order) ?? false;
        var order = thisHero.order;
        var result = (thisHero.team, hasRival, order) switch
        {
            (Team.Ally, true, _) => Direction.Up,
            (Team.Ally, false, Order.Left1 or Order.Left2) => Direction.UpRight,
            (Team.Ally, false, Order.Right1 or Order.Right2) => Direction.UpLeft,
            (Team.Enemy, true, _) => Direction.Down,
            (Team.Enemy, false, Order.Left1 or Order.Left2) => Direction.DownRight,
            (Team.Enemy, false, Order.Right1 or Order.Right2) => Direction.DownLeft,
            _ => Direction.None,
        };
        // None is logged but still returned, so callers must expect it.
        if (result == Direction.None)
        {
            Log.Error("No valid direction found.");
        }
        return result;
    }

    /// <summary>
    /// A seat that isn't found counts as the origin, so the result is then the bare offset.
    /// </summary>
    public Vector3 GetMainPosition(BaseController hero, Vector3 offset) =>
        (GetLocation(hero.team, hero.order)?.Transform.Position ?? Vector3.Zero) + offset;
}
