namespace Quorvex.CUSTOM.Stunt;

/// <summary>The kinds of stunt item.</summary>
public enum ItemType
{
    Star = 0,
    Paint = 1,
    Repair = 2,
    NewCar = 3,
}
