using Quorvex.Engine.Logging;

namespace Quorvex;

/// <summary>The modulo pick that the asset and data libraries share.</summary>
internal static class LibraryPick
{
    public static T? ByOrder<TItem, T>(TItem[]? items, int order, string libraryText) where T : class
    {
        if (items is null || items.Length == 0)
        {
            Log.Error("No found any Data in " + libraryText + "!");
            return null;
        }
        return items[Wrap(order, items.Length)] as T;
    }

    /// <summary>A true modulo: C#'s remainder keeps the sign of a negative order.</summary>
    public static int Wrap(int order, int count) => ((order % count) + count) % count;
}
