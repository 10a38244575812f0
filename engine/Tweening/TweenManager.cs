using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Tweening;

/// <summary>The host's tweens: advances them in the tween phase of every frame and holds the defaults for new ones.</summary>
public sealed class TweenManager : IDisposable
{
    private readonly List<Tween> tweens = [];
    private readonly GameClock clock;
    private readonly IDisposable system;
    private bool dirty;

    private TweenManager(GameHost host)
    {
        clock = host.Clock;
        system = host.AddSystem(FramePhase.Tweens, Update);
    }

    /// <summary>The running host's manager, made on first use.</summary>
    public static TweenManager Current => For(GameHost.Current);

    public static TweenManager For(GameHost host) =>
        host.GetOrAddService(static h => new TweenManager(h));

    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>New tweens start playing at the next tween phase; off, they wait for Play.</summary>
    public bool DefaultAutoPlay { get; set; } = true;

    public bool DefaultAutoKill { get; set; } = true;

    /// <summary>The source of shake directions; replace it with a seeded one for repeatable shakes.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Tweens that are alive and not inside a sequence.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var tween in tweens)
            {
                n += tween.IsActive && tween.Parent is null ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>Reserves room for this many tweens and sequences, so the list does not grow while playing.</summary>
    public void SetCapacity(int tweenCount, int sequenceCount) => tweens.EnsureCapacity(tweenCount + sequenceCount);

    public int Kill(string id, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent is null && tween.Id == id)
            {
                tween.Kill(complete);
                n++;
            }
        }
        return n;
    }

    public int KillAllExcept(string id)
    {
        var n = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent is null && tween.Id != id)
            {
                tween.Kill();
                n++;
            }
        }
        return n;
    }

    public int KillAll(bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent is null)
            {
                tween.Kill(complete);
                n++;
            }
        }
        return n;
    }

    public void Dispose()
    {
        KillAll();
        system.Dispose();
    }

    internal void Add(Tween tween) => tweens.Add(tween);

    /// <summary>A tween died or joined a sequence; it leaves the list at the end of the next update.</summary>
    internal void Forget() => dirty = true;

    private void Update()
    {
        var scaled = clock.FrameDeltaTime;
        var unscaled = clock.UnscaledDeltaTime;
        // Tweens made during this pass start with the next frame.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsPlaying || !tween.IsActive || tween.Parent is not null)
            {
                continue;
            }
            try
            {
                tween.Advance(tween.IsUnscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Tween update");
                tween.Kill();
            }
        }
        if (dirty)
        {
            dirty = false;
            tweens.RemoveAll(static t => !t.IsActive || t.Parent is not null);
        }
    }
}
