/*
 * Tells whether active play is running; None holds until BaseADController first starts it.
 */
namespace Quorvex;

public enum GameplayStatus
{
    None = 0,
    Started = 1,
    Stopped = 2,
}
