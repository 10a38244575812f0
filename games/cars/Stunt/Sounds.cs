namespace Quorvex.CUSTOM.Stunt;

/// <summary>The stunt arena's own sound ids.</summary>
public enum Sounds
{
    Football = 0,
    BowlingPin = 1,
}
