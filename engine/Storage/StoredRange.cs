using System.Globalization;
using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Storage;

/// <summary>
/// A stored number is outside input: each is held to the range play can reach, and a value outside is told in
/// one log line as it is read.
/// </summary>
public static class StoredRange
{
    public static int Held(string name, int stored, int min, int max)
    {
        var held = Math.Clamp(stored, min, max);
        if (held != stored)
        {
            Tell(name, stored, held, min, max);
        }
        return held;
    }

    /// <summary>Not-a-number gives <paramref name="defaultValue"/>.</summary>
    public static float Held(string name, float stored, float defaultValue, float min, float max)
    {
        var held = float.IsNaN(stored) ? defaultValue : Math.Clamp(stored, min, max);
        if (!held.Equals(stored))
        {
            Tell(name, stored, held, min, max);
        }
        return held;
    }

    /// <summary>Tells that a stored entry is not of the kind its reader takes, so <paramref name="used"/> is used.</summary>
    public static void TellUnreadable(string name, object stored, string kind, object used) =>
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"<color=yellow>Storage:</color> stored '{name}' = {stored} cannot be read as {kind}; using {used}."));

    private static void Tell(string name, object stored, object held, object min, object max) =>
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"<color=yellow>Storage:</color> stored '{name}' = {stored} is outside {min} .. {max}; using {held}."));
}
