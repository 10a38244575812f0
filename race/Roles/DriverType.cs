namespace Quorvex.RACE;

/// <summary>A driver figure; the name is the bundle address of its template.</summary>
public enum DriverType
{
    StreetDriver1 = 0,
    StreetDriver2 = 1,
    StreetDriver3 = 2,
    DummyHuman = 3,
}
