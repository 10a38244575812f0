namespace Quorvex.RACE;

/// <summary>The engine state a race car is in.</summary>
public enum EngineState
{
    Start = 0,
    FastStart = 1,
    HardStop = 2,
    Kill = 3,
    ReadyToStart = 4,
}
