/*
 * Plays nested tweens and callbacks as one tween. The building methods keep two lists in ascending
 * time order and stretch the inherited duration to fit. ApplyProgress turns eased progress into a
 * timeline time: a forward step goes through PlayForwardTo, which halts at callbacks on the way,
 * while a backward step only drives the nested tweens. lastTime and lastProgress carry the
 * position between steps, and OnLoopRestart resets them for a fresh pass.
 */
using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline. Callbacks run when the timeline passes them forwards; a callback may
/// pause the sequence, which then stands exactly at the callback's time.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> tweens = [];
    private readonly List<TimedCallback> callbacks = [];
    private float lastStart;
    /// <summary>
    /// Negative infinity marks a fresh pass, so a callback at time 0 still lies ahead and can fire.
    /// </summary>
    private float lastTime = float.NegativeInfinity;
    private float lastProgress;

    /// <summary>Linear until set: the nested tweens carry their own eases.</summary>
    internal Sequence(TweenManager manager) : base(manager)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Adds the tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds the tween at the start of the last tween appended, joined or inserted.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        if (tween == this || tween.Parent is not null || !tween.IsActive)
        {
            Log.Error("A tween can join one sequence only, while it is alive.");
            return this;
        }
        // The loop count must be finite before SpanInParent is added to the duration below.
        if (tween.Loops < 0)
        {
            Log.Warning("A tween without end cannot be nested; it plays one loop.");
            tween.Loops = 1;
        }
        tween.AttachTo(this);
        tween.StartInParent = at;
        // Searching from the back keeps equal starts in the order added: among starts 0, 2, 5, a
        // new tween at 2 goes to index 2.
        var index = tweens.Count;
        while (index > 0 && tweens[index - 1].StartInParent > at)
        {
            index--;
        }
        tweens.Insert(index, tween);
        lastStart = at;
        duration = MathF.Max(duration, at + tween.SpanInParent);
        return this;
    }

    /// <summary>
    /// A following Join starts with the gap, not after it: when a tween filling 0 to 2 is followed
    /// by a 1 second interval, Join gives 2 and Append gives 3.
    /// </summary>
    public Sequence AppendInterval(float seconds)
    {
        lastStart = duration;
        duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Moves everything added so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        seconds = MathF.Max(0f, seconds);
        foreach (var tween in tweens)
        {
            tween.StartInParent += seconds;
        }
        for (var i = 0; i < callbacks.Count; i++)
        {
            callbacks[i] = callbacks[i] with { Time = callbacks[i].Time + seconds };
        }
        lastStart += seconds;
        duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>
    /// Time order lets PlayForwardTo stop at the first callback beyond its target. lastStart is
    /// left alone, so Join still refers to the last tween or interval.
    /// </summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        var index = callbacks.Count;
        while (index > 0 && callbacks[index - 1].Time > at)
        {
            index--;
        }
        callbacks.Insert(index, new TimedCallback(at, callback));
        duration = MathF.Max(duration, at);
        return this;
    }

    private protected override void CaptureStartValues()
    {
    }

    private protected override void ApplyProgress(float t, int loopIndex, bool fire)
    {
        var time = duration > 0f ? duration * EaseValue(t) : 0f;
        if (time >= lastTime)
        {
            if (!PlayForwardTo(time, t, fire))
            {
                return;
            }
        }
        else
        {
            // Latest start first, so the earliest tween writes last to a shared target. Callbacks
            // stepped back over lie ahead again for the next forward pass.
            for (var i = tweens.Count - 1; i >= 0; i--)
            {
                var tween = tweens[i];
                tween.DriveTo(time - tween.StartInParent, fire: false);
            }
        }
        lastTime = time;
        lastProgress = t;
    }

    /// <summary>Runs the callbacks passed on the way to <paramref name="time"/>; false when one took control.</summary>
    private bool PlayForwardTo(float time, float progress, bool fire)
    {
        // Stays at the step's start while lastTime advances, so two callbacks at the same time can
        // both run in one step.
        var from = lastTime;
        for (var c = 0; c < callbacks.Count; c++)
        {
            var callback = callbacks[c];
            if (callback.Time <= from)
            {
                continue;
            }
            if (callback.Time > time)
            {
                break;
            }
            // Nested tweens reach the callback's time first, so its action sees the pose of that
            // moment even in a long step.
            DriveForward(callback.Time, fire);
            lastTime = callback.Time;
            if (!fire)
            {
                continue;
            }
            var s = stamp;
            var moved = moveStamp;
            Fire(callback.Action);
            // A changed stamp drops the rest of the step; the sequence is placed at the callback
            // only if moveStamp is unchanged and it is still active.
            if (s != stamp)
            {
                if (moved == moveStamp && IsActive)
                {
                    StandAtCallback(callback.Time, from, time, progress);
                }
                return false;
            }
        }
        DriveForward(time, fire);
        return true;
    }

    private void DriveForward(float time, bool fire)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            tween.DriveTo(time - tween.StartInParent, fire);
        }
    }

    /// <summary>A callback paused the sequence: it stands at the callback, between the last step and this one.</summary>
    private void StandAtCallback(float callbackTime, float from, float to, float progress)
    {
        var fresh = float.IsNegativeInfinity(from);
        var fromProgress = fresh ? 0f : lastProgress;
        var fromTime = fresh ? 0f : from;
        // With duration 4, a step from time 1 to 2 (progress 0.25 to 0.5) and a callback at 1.5
        // give share 0.5, progress 0.375 and visual 1.5; a backwards loop stops at 4 - 1.5 = 2.5.
        var share = to > fromTime ? (callbackTime - fromTime) / (to - fromTime) : 1f;
        lastTime = callbackTime;
        lastProgress = fromProgress + (progress - fromProgress) * share;
        var visual = lastProgress * duration;
        StopAt(PlaysBackwardsLoop ? duration - visual : visual);
    }

    private protected override void ResetToStart()
    {
        base.ResetToStart();
        OnLoopRestart();
    }

    private protected override void OnLoopRestart()
    {
        // Reverse order leaves a shared target in the pose of its earliest tween; -StartInParent
        // corresponds to timeline time 0.
        for (var i = tweens.Count - 1; i >= 0; i--)
        {
            var tween = tweens[i];
            tween.DriveTo(-tween.StartInParent, fire: false);
            tween.Reenter();
        }
        lastTime = float.NegativeInfinity;
        lastProgress = 0f;
    }

    private protected override void OnKilled()
    {
        foreach (var tween in tweens)
        {
            tween.Kill();
        }
    }

    private readonly record struct TimedCallback(float Time, Action Action);
}
