namespace Quorvex.Engine;

public static class RandomSourceExtensions
{
    /// <summary>An element of a non-empty list, each equally likely.</summary>
    public static T Element<T>(this IRandomSource random, IReadOnlyList<T> items)
    {
        if (items.Count == 0)
        {
            throw new ArgumentException("Cannot pick from an empty list.", nameof(items));
        }
        return items[random.Range(0, items.Count)];
    }
}
