namespace Quorvex.Engine.Rendering;

/// <summary>The sorting layer table: sprites and other sorted renderers draw layer by layer in table order.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> Names = [Default];

    public static IReadOnlyList<string> All => Names;

    /// <summary>Adds a layer drawn over every layer defined so far; defining a known name does nothing.</summary>
    public static void Define(string name)
    {
        lock (Names)
        {
            if (!Names.Contains(name))
            {
                Names.Add(name);
            }
        }
    }

    /// <summary>Position of the layer in draw order; unknown names draw with the default layer.</summary>
    public static int IndexOf(string name)
    {
        var i = Names.IndexOf(name);
        return i < 0 ? Names.IndexOf(Default) : i;
    }
}
