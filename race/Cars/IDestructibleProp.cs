namespace Quorvex.RACE;

/// <summary>A scene prop that a car breaks by driving into it.</summary>
public interface IDestructibleProp
{
    Task Destruct();

    Task Restore(int delaySec);
}
