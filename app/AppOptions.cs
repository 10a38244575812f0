/*
 * Turns the argument list into an immutable record in one pass from left to right. A recognised
 * flag replaces the current record with a changed copy, so a repeated flag keeps its last value,
 * and the first bad argument ends the pass with null and a message. Game names and their help come
 * from GameShellTable, so a new row there is accepted and listed without an edit here. Rules that
 * join two flags wait until the loop is over, which lets the flags come in either order.
 * Program.Main prints the message or acts on the record.
 */
using System.Globalization;

namespace Quorvex.App;

/// <summary>The command line of the program.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// The raw string drops its own left margin but not that of inserted text, so the spaces given
    /// to HelpLines are the full indent on screen and the insertion itself stands at the margin.
    /// </summary>
    public static readonly string Usage = $"""
        Usage: quorvex [options]
          --game NAME        the game to start (default: {GameShellTable.DefaultGame}):
        {GameShellTable.HelpLines("                       ")}
          --headless         run without a window
          --frames N         stop after N frames (required with --headless)
          --seed N           seed of the random source
          --data-dir DIR     folder for saved data and settings
          --screenshot FILE  save a PNG of the last frame (with --frames)
          --platform NAME    report this platform (Windows, Android, IOS, WebGL, Editor)
          --device NAME      desktop | mobile
          --help             show this text
        """;

    public string Game { get; init; } = GameShellTable.DefaultGame;

    public bool Headless { get; init; }

    /// <summary>
    /// Null means no frame limit, which only a windowed run without a screenshot may have; from
    /// Parse a set value is at least 1.
    /// </summary>
    public int? Frames { get; init; }

    public int? Seed { get; init; }

    public string? DataDir { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>
    /// Keeps the casing the user typed; GameShells ignores case when it turns this into the enum.
    /// </summary>
    public string? Platform { get; init; }

    /// <summary>
    /// Lower case when it comes from Parse, and GameShells relies on that in its exact comparison
    /// with "mobile".
    /// </summary>
    public string? Device { get; init; }

    public bool Help { get; init; }

    /// <summary>Parses the arguments; on failure returns null and a one-line reason.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new AppOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Takes the next argument and moves i past it, so the loop does not read it again as a
            // flag. At the end of the list, or before another "--" flag, it returns null and
            // leaves i alone. A single dash is let through, so "--seed -5" yields "-5".
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return null;
                }
                return args[++i];
            }

            switch (flag)
            {
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--game":
                    var game = Value();
                    // Find compares names exactly, so "Snake" is refused although "snake" is a
                    // row.
                    if (game is null || GameShellTable.Find(game) is null)
                    {
                        error = GameShellTable.UnknownGame;
                        return null;
                    }
                    options = options with { Game = game };
                    break;
                case "--frames":
                    if (!TryPositive(Value(), out var frames))
                    {
                        error = "--frames needs a positive whole number.";
                        return null;
                    }
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    // TryParse returns false for null, so a missing value, text and a number
                    // outside the int range share one message; a leading minus is accepted.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                    {
                        error = "--seed needs a whole number.";
                        return null;
                    }
                    options = options with { Seed = seed };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir))
                    {
                        error = "--data-dir needs a folder.";
                        return null;
                    }
                    options = options with { DataDir = dir };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file) || !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                    {
                        error = "--screenshot needs a file name ending in .png.";
                        return null;
                    }
                    options = options with { Screenshot = file };
                    break;
                case "--platform":
                    var platform = Value();
                    // These names must also be members of the Platform enum, because GameShells
                    // passes the accepted text to Enum.Parse, which throws on an unknown name. A
                    // number such as "3" stops here, though Enum.Parse would take it.
                    if (platform is null || Array.FindIndex(["Windows", "Android", "IOS", "WebGL", "Editor"], p => p.Equals(platform, StringComparison.OrdinalIgnoreCase)) < 0)
                    {
                        error = "--platform needs one of: Windows, Android, IOS, WebGL, Editor.";
                        return null;
                    }
                    options = options with { Platform = platform };
                    break;
                case "--device":
                    var device = Value()?.ToLowerInvariant();
                    // A missing value is null, which also fails the pattern and gets the same
                    // message.
                    if (device is not ("desktop" or "mobile"))
                    {
                        error = "--device needs desktop or mobile.";
                        return null;
                    }
                    options = options with { Device = device };
                    break;
                default:
                    error = $"Unknown option '{flag}'. Run with --help to see the options.";
                    return null;
            }
        }
        // RunHeadless reads Frames without a null check and depends on this rule.
        if (options.Headless && options.Frames is null)
        {
            error = "--headless needs --frames N.";
            return null;
        }
        // Only the run with a frame count hands the file name to the session; without one there is
        // no last frame to save.
        if (options.Screenshot is not null && options.Frames is null)
        {
            error = "--screenshot needs --frames N.";
            return null;
        }
        return options;
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so "-5", "+5" and " 5" fail, as do null and an
    /// overflowing "3000000000"; "0" parses but fails the second test.
    /// </summary>
    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
