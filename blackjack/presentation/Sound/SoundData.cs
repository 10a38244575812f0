namespace Quorvex.BlackJack.Sound;

/// <summary>Reads the small data value of a sound request as the type its id expects.</summary>
public static class SoundData
{
    /// <summary>The enumeration value, given either as the value or as its number.</summary>
    public static T As<T>(object? data) where T : struct, Enum => data switch
    {
        T value => value,
        int number => (T)Enum.ToObject(typeof(T), number),
        _ => throw new InvalidCastException($"Sound data {data ?? "null"} is not a {typeof(T).Name}."),
    };

    public static int AsInt(object? data) => data switch
    {
        int number => number,
        Enum value => Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture),
        null => 0,
        _ => throw new InvalidCastException($"Sound data {data} is not a number."),
    };

    public static float AsFloat(object? data) => data switch
    {
        float value => value,
        double value => (float)value,
        int value => value,
        _ => throw new InvalidCastException($"Sound data {data ?? "null"} is not a float."),
    };
}
