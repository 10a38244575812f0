using System.Numerics;

namespace Quorvex.BlackJack;

/// <summary>The table's random draws: integer upper bounds are exclusive.</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);

    Vector3 OnUnitSphere();
}
