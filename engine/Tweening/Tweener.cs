namespace Quorvex.Engine.Tweening;

/// <summary>
/// Tweens one value through a getter and a setter. The start value is read when the tween first starts and
/// kept for every restart; change it with <see cref="ChangeStartValue"/> or <see cref="ChangeValues"/>.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly TweenMath<T> math;
    private T start = default!;
    private T end;
    private bool startGiven;
    private float speed;

    internal Tweener(TweenManager manager, Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math)
        : base(manager)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.math = math;
        this.duration = MathF.Max(0f, duration);
    }

    public T StartValue => start;

    public T EndValue => end;

    /// <summary>Takes the duration given at creation as a speed in units per second.</summary>
    public Tweener<T> SetSpeedBased(bool speedBased = true)
    {
        speed = speedBased ? duration : 0f;
        UpdateSpeedDuration();
        return this;
    }

    /// <summary>New start value (and duration when not negative); takes effect from the next step or restart.</summary>
    public Tweener<T> ChangeStartValue(T value, float newDuration = -1f)
    {
        start = value;
        startGiven = true;
        SetDuration(newDuration);
        return this;
    }

    /// <summary>New end value; with <paramref name="snapStartValue"/> the start becomes the target's current value.</summary>
    public Tweener<T> ChangeEndValue(T value, float newDuration = -1f, bool snapStartValue = false)
    {
        end = value;
        if (snapStartValue)
        {
            start = getter();
            startGiven = true;
        }
        SetDuration(newDuration);
        return this;
    }

    public Tweener<T> ChangeValues(T newStart, T newEnd, float newDuration = -1f)
    {
        end = newEnd;
        return ChangeStartValue(newStart, newDuration);
    }

    private protected override void CaptureStartValues()
    {
        if (!startGiven)
        {
            start = getter();
            startGiven = true;
        }
        UpdateSpeedDuration();
    }

    private protected override void ApplyProgress(float t, int loopIndex, bool fire)
    {
        if (!StartValuesTaken && !startGiven)
        {
            return;
        }
        var value = math.Lerp(start, end, EaseValue(t));
        if (LoopType == LoopType.Incremental && loopIndex > 0)
        {
            value = math.AddChange(value, start, end, loopIndex);
        }
        setter(value);
    }

    private void SetDuration(float newDuration)
    {
        if (newDuration >= 0f)
        {
            if (speed > 0f)
            {
                speed = newDuration;
            }
            else
            {
                duration = newDuration;
            }
        }
        UpdateSpeedDuration();
    }

    private void UpdateSpeedDuration()
    {
        if (speed > 0f && startGiven)
        {
            duration = math.Distance(start, end) / speed;
        }
    }
}
