using System.Globalization;

namespace Quorvex;

/// <summary>Whole numbers with "." between groups of three digits (12.500), without culture data.</summary>
public static class GroupedNumber
{
    public static readonly NumberFormatInfo Format = new()
    {
        NumberGroupSeparator = ".",
        NumberDecimalSeparator = ",",
        NumberGroupSizes = [3],
        NegativeSign = "-",
    };

    public static string ToText(int value) => value.ToString("#,0", Format);
}
