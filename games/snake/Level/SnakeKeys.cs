namespace Quorvex.CUSTOM.Spirel;

/// <summary>The snake game's keys in the preferences store, each declared once.</summary>
public static class SnakeKeys
{
    public const string Diamond = "Diamond";
    public const string IsSetStartValues = "IsSetStartValues";
    public const string Level = "Level";
    public const string TotalDistance = "TotalDistance";
    public const string CubesCount = "CubesCount";
    public const string OwnedBalloons = "OwnedBalloons";
    public const string ShownVoxelTutorial = "ShownVoxelTutorial";
    public const string ExtraValueOf = "ExtraValueOf";
    public const string HighestDistSuffix = "HighestDist";

    /// <summary>The six abilities; each name is also its level's key and the suffix of its extra value's key.</summary>
    public static readonly string[] Abilities = [Speed, Magnet, Double, Hearth, SnakeSize, BigHealths];

    public const string Speed = "Speed";
    public const string Magnet = "Magnet";
    public const string Double = "Double";
    public const string Hearth = "Hearth";
    public const string SnakeSize = "SnakeSize";
    public const string BigHealths = "BigHealths";

    /// <summary>"Level" + n + "HighestDist", n in decimal digits.</summary>
    public static string HighestDistOf(int displayedLevel) =>
        Level + displayedLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) + HighestDistSuffix;
}
