namespace Quorvex.RACE;

/// <summary>How a computer-driven car behaves.</summary>
public enum AgentRole
{
    Thief = 0,
    Police = 1,
    Racer = 2,
}
