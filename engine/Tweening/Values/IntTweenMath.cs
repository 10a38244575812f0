namespace Quorvex.Engine.Tweening;

/// <summary>Integer steps are rounded to the nearest whole number, halves to even.</summary>
public sealed class IntTweenMath : TweenMath<int>
{
    public static readonly IntTweenMath Instance = new();

    public override int Lerp(int from, int to, float t) => (int)Math.Round(from + ((double)to - from) * t);

    public override int AddChange(int value, int from, int to, int times) => value + (to - from) * times;

    public override float Distance(int from, int to) => Math.Abs((float)to - from);
}
