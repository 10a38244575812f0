using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Desktop;

/// <summary>A renderer of the blended pass with its draw key: sorting layer, then order, then far before near.</summary>
internal readonly record struct SortedItem(Renderer Renderer, int Layer, int Order, float Distance)
{
    public static int Compare(SortedItem a, SortedItem b)
    {
        var byLayer = a.Layer.CompareTo(b.Layer);
        if (byLayer != 0)
        {
            return byLayer;
        }
        var byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : b.Distance.CompareTo(a.Distance);
    }
}
