namespace Quorvex.CUSTOM.Chase;

/// <summary>The chase's own sound ids.</summary>
public enum Sounds
{
    Handcuff = 0,
}
