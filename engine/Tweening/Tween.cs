using System.Numerics;
using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Tweening;

/// <summary>
/// A value tween or a sequence: one timeline of <see cref="Duration"/> seconds per loop, advanced by the
/// <see cref="TweenManager"/> each frame after late update, or driven by the sequence that holds it.
/// </summary>
public abstract class Tween
{
    private protected float duration;
    private int loop;
    private float local;
    private float delay;
    private float delayLeft;
    private bool onStartFired;
    private bool playPending;
    private bool entered;
    private TaskCompletionSource? completion;

    /// <summary>Bumped by every control call, so a step notices that a callback took control of the tween.</summary>
    private protected int stamp;

    /// <summary>Bumped by every control call that moves the tween.</summary>
    private protected int moveStamp;

    /// <summary>Frame times summed in floats fall short of round durations; this much short still counts as there.</summary>
    private const float EndTolerance = 1e-5f;

    private protected Tween(TweenManager manager)
    {
        Manager = manager;
        Ease = manager.DefaultEase;
        AutoKill = manager.DefaultAutoKill;
        IsPlaying = manager.DefaultAutoPlay;
        playPending = IsPlaying;
        manager.Add(this);
    }

    public TweenManager Manager { get; }

    public string? Id { get; internal set; }

    public object? Target { get; private set; }

    public float Delay
    {
        get => delay;
        internal set
        {
            delay = value;
            if (!StartValuesTaken)
            {
                delayLeft = value;
            }
        }
    }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    public Func<float, float>? CustomEase { get; internal set; }

    /// <summary>Advanced by unscaled time, so it runs while the time scale is 0.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Killed when it completes; off for tweens that are kept and replayed.</summary>
    public bool AutoKill { get; internal set; }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => duration;

    /// <summary>Seconds played since the start, loops included, delay excluded.</summary>
    public float Elapsed => loop * duration + local;

    public int CompletedLoops => IsComplete ? LoopCount : loop;

    /// <summary>False once killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsBackwards { get; private set; }

    /// <summary>The sequence that drives this tween, if any.</summary>
    public Sequence? Parent { get; private set; }

    internal Action? OnStartCallback { get; set; }

    internal Action? OnPlayCallback { get; set; }

    internal Action? OnUpdateCallback { get; set; }

    internal Action? OnStepCompleteCallback { get; set; }

    internal Action? OnCompleteCallback { get; set; }

    internal Action? OnRewindCallback { get; set; }

    internal Action? OnKillCallback { get; set; }

    /// <summary>Where this tween starts inside its sequence.</summary>
    internal float StartInParent { get; set; }

    /// <summary>Delay plus every loop: the span this tween takes inside a sequence.</summary>
    internal float SpanInParent => Delay + duration * LoopCount;

    private protected bool StartValuesTaken { get; private set; }

    private int LoopCount => Loops < 0 ? (duration > 0f ? int.MaxValue : 1) : Math.Max(1, Loops);

    private GameObject? targetObject;
    private Component? targetComponent;

    // ---- creation ----

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, FloatTweenMath.Instance);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        To(getter, setter, end, duration, IntTweenMath.Instance);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration, Vector2TweenMath.Instance);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, Vector3TweenMath.Instance);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        To(getter, setter, end, duration, QuaternionTweenMath.Instance);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(getter, setter, end, duration, ColorTweenMath.Instance);

    /// <summary>A tween of any value type with its own arithmetic.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math) =>
        new(TweenManager.Current, getter, setter, end, duration, math);

    /// <summary>Fades the alpha of a colour to <paramref name="endAlpha"/>, keeping whatever colour the target has meanwhile.</summary>
    public static Tweener<float> Fade(Func<Color> getter, Action<Color> setter, float endAlpha, float duration) =>
        To(() => getter().A, a => setter(getter().WithAlpha(a)), endAlpha, duration);

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public static Tweener<int> Counter(int from, int to, float duration, Action<int> onValue) =>
        To(static () => 0, onValue, to, duration).ChangeStartValue(from);

    public static Sequence Sequence() => new(TweenManager.Current);

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds of game or unscaled time.</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool unscaled)
    {
        var call = Sequence().AppendInterval(delay).AppendCallback(callback);
        call.IsUnscaled = unscaled;
        return call;
    }

    /// <summary>Kills every tween with this id; returns how many.</summary>
    public static int Kill(string id, bool complete = false) => TweenManager.Current.Kill(id, complete);

    /// <summary>Kills every tween whose id differs from <paramref name="id"/> (without completing them); returns how many.</summary>
    public static int KillAllExcept(string id) => TweenManager.Current.KillAllExcept(id);

    public static int KillAll(bool complete = false) => TweenManager.Current.KillAll(complete);

    // ---- control ----

    /// <summary>Plays from where it stands; a tween rewound to its start plays forwards again.</summary>
    public void Play()
    {
        if (!IsActive || Parent is not null || IsPlaying || (IsComplete && !IsBackwards))
        {
            return;
        }
        if (IsBackwards && Elapsed <= 0f)
        {
            IsBackwards = false;
        }
        stamp++;
        IsPlaying = true;
        playPending = true;
    }

    public void Pause()
    {
        if (!IsActive || !IsPlaying)
        {
            return;
        }
        stamp++;
        IsPlaying = false;
    }

    /// <summary>Back to the start values and playing forwards.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive || Parent is not null)
        {
            return;
        }
        stamp++;
        moveStamp++;
        TakeStartValues();
        ResetToStart();
        delayLeft = includeDelay ? Delay : 0f;
        IsBackwards = false;
        IsPlaying = true;
        playPending = true;
    }

    /// <summary>Jumps back to the start values and pauses.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!IsActive || Parent is not null)
        {
            return;
        }
        stamp++;
        moveStamp++;
        var wasAway = Elapsed > 0f || IsComplete;
        TakeStartValues();
        ResetToStart();
        delayLeft = includeDelay ? Delay : 0f;
        IsBackwards = false;
        IsPlaying = false;
        if (wasAway)
        {
            Fire(OnRewindCallback);
        }
    }

    /// <summary>Plays backwards from where it stands to the start, skipping elapsed loops; OnRewind fires there.</summary>
    public void SmoothRewind()
    {
        if (!IsActive || Parent is not null || Elapsed <= 0f)
        {
            return;
        }
        stamp++;
        moveStamp++;
        var backwardsLoop = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        local = backwardsLoop ? duration - local : local;
        loop = 0;
        IsComplete = false;
        IsBackwards = true;
        IsPlaying = true;
        delayLeft = 0f;
    }

    /// <summary>Jumps to the end, running the callbacks on the way; a tween without end completes its current loop.</summary>
    public void Complete()
    {
        if (!IsActive || Parent is not null || IsComplete)
        {
            return;
        }
        stamp++;
        moveStamp++;
        delayLeft = 0f;
        IsBackwards = false;
        TakeStartValues();
        if (!onStartFired)
        {
            onStartFired = true;
            Fire(OnStartCallback);
        }
        var loops = Loops;
        if (loops < 0)
        {
            Loops = loop + 1;
        }
        Step(float.PositiveInfinity, fire: true);
        Loops = loops;
    }

    /// <summary>Stops for good, completing first when asked; awaiting code resumes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            Complete();
            if (!IsActive)
            {
                return;
            }
        }
        stamp++;
        IsActive = false;
        IsPlaying = false;
        OnKilled();
        Manager.Forget();
        Fire(OnKillCallback);
        ReleaseWaiters();
    }

    /// <summary>Jumps to <paramref name="time"/> seconds (loops included) without callbacks.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!IsActive || Parent is not null)
        {
            return;
        }
        stamp++;
        moveStamp++;
        TakeStartValues();
        delayLeft = 0f;
        Step(time - Elapsed, fire: false);
        if (IsActive)
        {
            IsPlaying = andPlay && !IsComplete;
            playPending = IsPlaying;
        }
    }

    /// <summary>Completes when the tween completes or is killed; cancelling the token kills the tween quietly.</summary>
    public Task AsTask(CancellationToken token = default)
    {
        if (!IsActive || IsComplete)
        {
            return Task.CompletedTask;
        }
        if (token.IsCancellationRequested)
        {
            Kill();
            return Task.CompletedTask;
        }
        completion ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var task = completion.Task;
        if (token.CanBeCanceled)
        {
            var registration = token.Register(static t => ((Tween)t!).Kill(), this);
            task.ContinueWith(static (_, r) => ((CancellationTokenRegistration)r!).Dispose(), registration,
                CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
        return task;
    }

    // ---- settings used by the fluent extensions ----

    internal void SetTargetObject(object? target)
    {
        Target = target;
        (targetObject, targetComponent) = target switch
        {
            GameObject go => (go, null),
            Component c => (c.GameObject, c),
            Transform t => (t.GameObject, (Component?)null),
            _ => ((GameObject?)null, (Component?)null),
        };
    }

    // ---- stepping ----

    /// <summary>One frame of a tween the manager drives.</summary>
    internal void Advance(float delta)
    {
        if (IsTargetGone)
        {
            Kill();
            return;
        }
        if (delayLeft > 0f)
        {
            delayLeft -= delta;
            if (delayLeft > EndTolerance)
            {
                return;
            }
            delta = MathF.Max(0f, -delayLeft);
            delayLeft = 0f;
        }
        var s = stamp;
        TakeStartValues();
        FirePlayCallbacks();
        if (s != stamp)
        {
            return;
        }
        Step(IsBackwards ? -delta : delta, fire: true);
    }

    /// <summary>Moves a nested tween to <paramref name="time"/> seconds of its span in the sequence.</summary>
    internal void DriveTo(float time, bool fire)
    {
        if (!IsActive || IsTargetGone)
        {
            return;
        }
        var at = time - Delay;
        if (!entered)
        {
            if (at < 0f)
            {
                return;
            }
            entered = true;
            TakeStartValues();
            if (fire)
            {
                playPending = true;
                FirePlayCallbacks();
            }
        }
        at = Math.Clamp(at, 0f, duration * LoopCount);
        if (at != Elapsed || (!IsComplete && at >= duration * LoopCount))
        {
            Step(at - Elapsed, fire);
        }
    }

    /// <summary>Puts a nested tween back before its start, so the next pass plays it afresh.</summary>
    internal void Reenter()
    {
        entered = false;
        IsComplete = false;
    }

    internal void AttachTo(Sequence parent)
    {
        Parent = parent;
        IsPlaying = false;
        playPending = false;
        Manager.Forget();
    }

    private bool IsTargetGone =>
        (targetObject is not null && !targetObject.IsAlive) || (targetComponent is not null && !targetComponent.IsAlive);

    private void FirePlayCallbacks()
    {
        if (!onStartFired)
        {
            onStartFired = true;
            Fire(OnStartCallback);
        }
        if (playPending)
        {
            playPending = false;
            Fire(OnPlayCallback);
        }
    }

    private void TakeStartValues()
    {
        if (!StartValuesTaken)
        {
            StartValuesTaken = true;
            CaptureStartValues();
        }
    }

    /// <summary>Moves by <paramref name="delta"/> seconds across loop ends, stopping where a callback takes control.</summary>
    private void Step(float delta, bool fire)
    {
        var s = stamp;
        if (delta >= 0f)
        {
            if (local >= duration && duration > 0f && !IsComplete && loop + 1 < LoopCount)
            {
                // Stopped at a loop end by a callback: that end has been announced already.
                BeginNextLoop();
            }
            while (true)
            {
                if (local + delta < duration - EndTolerance)
                {
                    local += delta;
                    Apply(fire);
                    Notify(fire, OnUpdateCallback, s);
                    return;
                }
                delta = MathF.Max(0f, delta - (duration - local));
                local = duration;
                Apply(fire);
                if (s != stamp || !Notify(fire, OnUpdateCallback, s))
                {
                    return;
                }
                var moved = moveStamp;
                Notify(fire, OnStepCompleteCallback, s);
                if (!IsActive || moved != moveStamp)
                {
                    return;
                }
                // A pause at the last loop's end still lets the tween complete.
                if (loop + 1 >= LoopCount)
                {
                    Finish(fire, stamp);
                    return;
                }
                if (s != stamp)
                {
                    return;
                }
                BeginNextLoop();
            }
        }
        IsComplete = false;
        delta = -delta;
        while (local - delta <= EndTolerance && loop > 0)
        {
            delta -= local;
            loop--;
            local = duration;
        }
        local = local - delta <= EndTolerance ? 0f : local - delta;
        Apply(fire);
        if (s != stamp || !Notify(fire, OnUpdateCallback, s) || local > 0f || !fire)
        {
            return;
        }
        IsPlaying = false;
        Fire(OnRewindCallback);
    }

    private void BeginNextLoop()
    {
        loop++;
        local = 0f;
        if (LoopType != LoopType.Yoyo)
        {
            OnLoopRestart();
        }
    }

    private void Finish(bool fire, int s)
    {
        IsComplete = true;
        IsPlaying = false;
        if (!Notify(fire, OnCompleteCallback, s))
        {
            return;
        }
        ReleaseWaiters();
        if (AutoKill && Parent is null)
        {
            Kill();
        }
    }

    private void Apply(bool fire)
    {
        var backwardsLoop = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        var time = backwardsLoop ? duration - local : local;
        ApplyProgress(duration > 0f ? time / duration : 1f, loop, fire);
    }

    /// <summary>Back to the first loop's start, start values applied.</summary>
    private protected virtual void ResetToStart()
    {
        IsComplete = false;
        loop = 0;
        local = 0f;
        Apply(fire: false);
    }

    /// <summary>Where a sequence that a callback stopped really stands, in seconds of the current loop.</summary>
    private protected void StopAt(float localTime) => local = localTime;

    private protected bool PlaysBackwardsLoop => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>Reads the start values, the first time the tween starts.</summary>
    private protected abstract void CaptureStartValues();

    /// <summary>Shows the tween at linear progress <paramref name="t"/> of loop <paramref name="loopIndex"/>.</summary>
    private protected abstract void ApplyProgress(float t, int loopIndex, bool fire);

    /// <summary>A restarting loop begins; sequences put their tweens back.</summary>
    private protected virtual void OnLoopRestart()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    private protected float EaseValue(float t) => CustomEase?.Invoke(t) ?? Easing.Evaluate(Ease, t);

    private void ReleaseWaiters()
    {
        var waiting = completion;
        completion = null;
        waiting?.TrySetResult();
    }

    /// <summary>Runs the callback when <paramref name="fire"/>; false when the tween was taken over meanwhile.</summary>
    private bool Notify(bool fire, Action? callback, int s)
    {
        if (fire)
        {
            Fire(callback);
        }
        return s == stamp;
    }

    private protected static void Fire(Action? callback)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tween callback");
        }
    }
}
