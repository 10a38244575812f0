using Quorvex.Engine;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack;

/// <summary>The card battler's small static helpers.</summary>
public static class Utils
{
    /// <summary>A uniform value of the enumeration from a fresh source on every call.</summary>
    public static T RandomEnumValue<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[new System.Random().Next(values.Length)];
    }

    public static (int, int) AddTuples((int, int) a, (int, int) b) => (a.Item1 + b.Item1, a.Item2 + b.Item2);

    /// <summary>Runs the callback after unscaled seconds, so it still fires while the time scale is 0; the component is not used.</summary>
    public static Tween DelayedCall(Component? component, float delay, Action callback) => Quorvex.Extensions.DelayedCall(component, delay, callback);

    public static float LoadFloat(string key, float defaultValue) => Quorvex.Extensions.LoadFloat(key, defaultValue);

    public static float LoadFloat(string key, float defaultValue, float min, float max) => Quorvex.Extensions.LoadFloat(key, defaultValue, min, max);

    /// <summary>Written through at once, so a setting survives a crash.</summary>
    public static void SaveFloat(string key, float value)
    {
        Quorvex.Extensions.SaveFloat(key, value);
        UserData.Preferences.Save();
    }
}
