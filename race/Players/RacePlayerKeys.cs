namespace Quorvex.RACE;

/// <summary>The interface properties of a race player.</summary>
public static class RacePlayerKeys
{
    public static readonly PropKey<bool> Listener = new("Listener");
    public static readonly PropKey<bool> Reset = new("CanUseReset");
}
