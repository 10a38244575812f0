namespace Quorvex.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
