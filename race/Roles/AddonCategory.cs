namespace Quorvex.RACE;

/// <summary>A kind of car add-on.</summary>
public enum AddonCategory
{
    Siren = 0,
}
