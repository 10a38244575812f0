namespace Quorvex.CUSTOM.Chase;

/// <summary>The size class of a playing area; rounds use all small areas first, then the middle, then the big ones.</summary>
public enum AreaSize
{
    Small = 0,
    Middle = 1,
    Big = 2,
}
