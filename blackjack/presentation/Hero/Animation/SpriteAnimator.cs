using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Hero;

/// <summary>
/// Plays one sprite clip at a time on the sprite renderer beside it and runs the clip's timed actions as game
/// time advances it. Actions at time 0 run on the first advance after the clip starts, even one of no time; an
/// action at time 0 whose clip is replaced before that advance runs at the replacement, so a hit hung on the
/// start of a clip is never lost.
/// </summary>
public sealed class SpriteAnimator : Component
{
    private readonly List<TimedAction> actions = [];
    private readonly List<bool> fired = [];
    private Action? endAction;
    private bool endFired;
    private int version;
    private SpriteRenderer? spriteRenderer;

    public SpriteClip? clip { get; private set; }

    /// <summary>Seconds into the clip at speed 1.</summary>
    public float time { get; private set; }

    public float speed { get; private set; } = 1f;

    public float normalizedTime => clip is { Length: > 0f } c ? time / c.Length : 0f;

    public SpriteRenderer renderer => spriteRenderer ??= GetComponent<SpriteRenderer>()!;

    /// <summary>Starts the clip from time 0 (restarting it when it is already playing) at the speed.</summary>
    public void Play(SpriteClip newClip, float newSpeed)
    {
        clip = newClip;
        time = 0f;
        speed = newSpeed;
        ShowFrame();
    }

    /// <summary>Replaces the timed actions; pending start actions of the replaced ones run first.</summary>
    public void SetActions(ReadOnlySpan<TimedAction> timed, Action? end)
    {
        var pending = FlushPendingStarts();
        actions.Clear();
        fired.Clear();
        foreach (var action in timed)
        {
            actions.Add(action);
            fired.Add(false);
        }
        endAction = end;
        endFired = false;
        version++;
        pending?.Invoke();
    }

    /// <summary>Moves the clip on by game seconds, running every action whose time it reaches.</summary>
    public void Advance(float seconds)
    {
        if (clip is not { } current)
        {
            return;
        }
        var length = current.Length;
        time += seconds * speed;
        while (true)
        {
            var reached = length > 0f ? MathF.Min(time / length, 1f) : 1f;
            if (!FireUpTo(reached))
            {
                return;
            }
            if (time < length || endFired)
            {
                time = current.Loop ? time : MathF.Min(time, length);
                break;
            }
            endFired = true;
            var startVersion = version;
            endAction?.Invoke();
            if (version != startVersion || clip != current)
            {
                return;
            }
            if (!current.Loop || length <= 0f)
            {
                time = length;
                break;
            }
            time -= length;
            endFired = false;
            for (var i = 0; i < fired.Count; i++)
            {
                fired[i] = false;
            }
        }
        ShowFrame();
    }

    protected override void Update() => Advance(GameHost.Current.Clock.DeltaTime);

    /// <summary>False when an action replaced the clip's actions, which ends this advance.</summary>
    private bool FireUpTo(float normalized)
    {
        var startVersion = version;
        for (var i = 0; i < actions.Count; i++)
        {
            if (fired[i] || actions[i].time > normalized)
            {
                continue;
            }
            fired[i] = true;
            actions[i].action();
            if (version != startVersion)
            {
                return false;
            }
        }
        return true;
    }

    private Action? FlushPendingStarts()
    {
        Action? pending = null;
        for (var i = 0; i < actions.Count; i++)
        {
            if (!fired[i] && actions[i].time <= 0f)
            {
                fired[i] = true;
                pending += actions[i].action;
            }
        }
        return pending;
    }

    private void ShowFrame()
    {
        if (clip is { } current && renderer is { } r)
        {
            r.Sprite = current.FrameAt(time);
            r.FlipX = current.FlipX;
        }
    }
}
