namespace Quorvex.CUSTOM.Stunt;

/// <summary>The stunt user's interface property keys.</summary>
public static class StuntPlayerKeys
{
    public static readonly PropKey<int> StarCount = new("star_count");
}
