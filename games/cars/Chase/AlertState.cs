namespace Quorvex.CUSTOM.Chase;

/// <summary>How close the police are to a thief user: none within 30 m, some within 30 m, some within 5 m.</summary>
public enum AlertState
{
    Safe = 0,
    Warning = 1,
    Danger = 2,
}
