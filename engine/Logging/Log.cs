namespace Quorvex.Engine.Logging;

/// <summary>The engine's log. Messages keep their rich-text colour marks; each sink decides how to show them.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = [ConsoleLogSink.Instance];

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception with its stack; <paramref name="context"/> says what was running.</summary>
    public static void Exception(Exception exception, string? context = null)
    {
        var text = context is null ? exception.ToString() : context + ": " + exception;
        Write(LogLevel.Error, text);
    }

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        foreach (var sink in Volatile.Read(ref sinks))
        {
            sink.Write(entry);
        }
    }

    /// <summary>Adds a sink until the returned handle is disposed.</summary>
    public static IDisposable AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
        return new SinkHandle(sink);
    }

    /// <summary>Collects every line written until disposed.</summary>
    public static LogCapture Capture() => new();

    private static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
        }
    }

    private sealed class SinkHandle(ILogSink sink) : IDisposable
    {
        private ILogSink? target = sink;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref target, null) is { } s)
            {
                RemoveSink(s);
            }
        }
    }
}
