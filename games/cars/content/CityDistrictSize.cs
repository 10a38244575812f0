namespace Quorvex.Cars.Content;

/// <summary>How much of the city a chase district spans: 2 × 2, 3 × 3 or 4 × 4 blocks.</summary>
public enum CityDistrictSize
{
    Small,
    Middle,
    Big,
}
