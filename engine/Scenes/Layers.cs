/*
 * Maps layer numbers to names and builds int masks with one bit per layer, which ties the table to
 * 32 slots. Define fills slots and GetMask finds them through NameToLayer, so a layer needs its
 * name before a mask can include it. Unnamed slots hold null, which LayerToName turns into an
 * empty string.
 */
namespace Quorvex.Engine;

/// <summary>The named layer table, 32 layers; games add their names at start-up.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    private static readonly string?[] Names = new string?[Count];

    static Layers()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    public static void Define(int index, string name)
    {
        if (index is < 0 or >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "Layers run from 0 to 31.");
        }
        lock (Names)
        {
            var existing = Array.IndexOf(Names, name);
            // Giving a layer its own name again passes, since only a match at another index is
            // refused.
            if (existing >= 0 && existing != index)
            {
                throw new InvalidOperationException($"Layer '{name}' is already layer {existing}.");
            }
            Names[index] = name;
        }
    }

    /// <summary>The layer's index, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int index) => index is >= 0 and < Count ? Names[index] ?? "" : "";

    /// <summary>
    /// Unknown names are left out without an error. "Default" and "UI" give 1 | 32 = 33.
    /// </summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    public const int Everything = ~0;
}
