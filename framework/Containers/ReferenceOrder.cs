namespace Quorvex;

/// <summary>The designer commands that reorder a container's entries.</summary>
internal static class ReferenceOrder
{
    public static void SortByKey<T>(List<T> entries, Func<T, string> key) =>
        entries.Sort((a, b) => string.CompareOrdinal(key(a), key(b)));

    /// <summary>Entries with a value first, then by the value's type name, then by key.</summary>
    public static void SortByType<T>(List<T> entries, Func<T, string> key, Func<T, object?> value)
    {
        if (entries.Count == 0)
        {
            return;
        }
        entries.Sort((a, b) =>
        {
            var va = value(a);
            var vb = value(b);
            var byPresence = (va is null).CompareTo(vb is null);
            if (byPresence != 0)
            {
                return byPresence;
            }
            var byType = string.CompareOrdinal(va?.GetType().Name, vb?.GetType().Name);
            return byType != 0 ? byType : string.CompareOrdinal(key(a), key(b));
        });
    }
}
