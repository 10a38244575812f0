using Quorvex.Engine.Injection;

namespace Quorvex.RACE;

/// <summary>A pickup that a user's car collects by driving through it.</summary>
public interface ICollectibleItem
{
    void Collect(PlayerRole role, IObjectResolver carScope);
}
