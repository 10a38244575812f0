namespace Quorvex;

/// <summary>The loading overlay's whole percentage: halves go to the even neighbour (12.5 shows 12, 37.5 shows 38).</summary>
public static class LoadingPercent
{
    public static int Of(float progress) => (int)Math.Round(progress * 100.0, MidpointRounding.ToEven);
}
