using System.Text;
using System.Text.RegularExpressions;

namespace Quorvex.Engine.Logging;

/// <summary>Writes log lines to the terminal, turning colour marks into terminal colours.</summary>
public sealed partial class ConsoleLogSink : ILogSink
{
    public static readonly ConsoleLogSink Instance = new();

    /// <summary>Off in tests that only want their capture.</summary>
    public static bool Enabled { get; set; } = true;

    private static readonly Dictionary<string, string> AnsiByName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = "31", ["green"] = "32", ["yellow"] = "33", ["blue"] = "34", ["magenta"] = "35",
        ["cyan"] = "36", ["white"] = "37", ["black"] = "30", ["grey"] = "90", ["gray"] = "90", ["orange"] = "33",
    };

    public void Write(in LogEntry entry)
    {
        if (!Enabled)
        {
            return;
        }
        var colour = !Console.IsOutputRedirected || Environment.GetEnvironmentVariable("FORCE_COLOR") is not null;
        var prefix = entry.Level switch
        {
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            _ => "",
        };
        var text = ToTerminal(entry.Message, colour);
        var writer = entry.Level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine(prefix + text);
    }

    /// <summary>Maps "&lt;color=x&gt;…&lt;/color&gt;" to ANSI colours, or strips it when colour is off.</summary>
    public static string ToTerminal(string message, bool colour)
    {
        if (!message.Contains('<'))
        {
            return message;
        }
        var result = new StringBuilder(message.Length);
        var last = 0;
        foreach (Match m in ColourMark().Matches(message))
        {
            result.Append(message, last, m.Index - last);
            if (colour)
            {
                if (m.Groups["close"].Success)
                {
                    result.Append("\u001b[0m");
                }
                else
                {
                    var name = m.Groups["name"].Value;
                    result.Append("\u001b[").Append(AnsiByName.GetValueOrDefault(name.TrimStart('#'), name.StartsWith('#') ? "37" : "0")).Append('m');
                }
            }
            last = m.Index + m.Length;
        }
        result.Append(message, last, message.Length - last);
        return result.ToString();
    }

    [GeneratedRegex("<color=(?<name>[#A-Za-z0-9]+)>|(?<close></color>)")]
    private static partial Regex ColourMark();
}
