using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Physics;

/// <summary>
/// Pairs seen in a step become enter or stay events, pairs no longer seen become exit events. A collider that is
/// switched off is forgotten at once, so its pairs end without an exit and a later overlap enters anew.
/// </summary>
internal abstract class PairTracker
{
    private readonly Dictionary<long, ColliderPair> pairs = [];
    private readonly List<ColliderPair> live = [];
    private readonly Stack<ColliderPair> pool = new();
    private readonly List<ColliderPair> closed = [];
    private readonly List<PairEvent> events = [];

    protected int CurrentStamp { get; private set; }

    public int Count => live.Count;

    public void BeginStep()
    {
        foreach (var pair in closed)
        {
            pair.Release();
            pool.Push(pair);
        }
        closed.Clear();
        CurrentStamp++;
    }

    /// <summary>The pair of two colliders seen this step; <paramref name="first"/> is true the first time in the step.</summary>
    protected ColliderPair Touch(Collider a, Collider b, out bool first)
    {
        var key = ColliderPair.Key(a, b);
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = pool.Count > 0 ? pool.Pop() : new ColliderPair();
            pair.Open(a, b);
            pairs.Add(key, pair);
            live.Add(pair);
        }
        first = pair.Stamp != CurrentStamp;
        pair.Stamp = CurrentStamp;
        return pair;
    }

    protected bool SeenThisStep(Collider a, Collider b) =>
        pairs.TryGetValue(ColliderPair.Key(a, b), out var pair) && pair.Stamp == CurrentStamp;

    /// <summary>A new pair whose enter waits for a later step (it stays new and sends nothing this step).</summary>
    protected virtual bool HoldEnter(ColliderPair pair) => false;

    /// <summary>A pair not seen this step that should go on quietly (resting bodies asleep).</summary>
    protected virtual bool Dormant(ColliderPair pair) => false;

    public void EndStep()
    {
        events.Clear();
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var pair = live[i];
            if (pair.Stamp == CurrentStamp)
            {
                if (pair.IsNew && HoldEnter(pair))
                {
                    continue;
                }
                events.Add(new PairEvent(pair, pair.IsNew ? PairPhase.Enter : PairPhase.Stay));
                pair.IsNew = false;
            }
            else if (Dormant(pair))
            {
                pair.Stamp = CurrentStamp;
            }
            else
            {
                // A pair that never entered leaves without a word.
                if (!pair.IsNew)
                {
                    events.Add(new PairEvent(pair, PairPhase.Exit));
                }
                Remove(i);
            }
        }
        for (var i = events.Count - 1; i >= 0; i--)
        {
            var e = events[i];
            if (e.Phase == PairPhase.Exit || e.Pair.IsAlive)
            {
                Dispatch(e.Pair, e.Phase);
            }
        }
    }

    /// <summary>Drops every pair of a collider without an event.</summary>
    public void Forget(Collider collider)
    {
        for (var i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].Involves(collider))
            {
                Remove(i);
            }
        }
    }

    protected abstract void Dispatch(ColliderPair pair, PairPhase phase);

    /// <summary>Calls <paramref name="call"/> on the handlers on the collider's object and on its rigid body's object.</summary>
    protected static void ForEachHandler<THandler, TArg>(Collider side, TArg argument, PairPhase phase, Action<THandler, TArg, PairPhase> call)
        where THandler : class
    {
        ForEachOn(side.GameObject, argument, phase, call);
        if (side.AttachedRigidbody is { } body && body.GameObject != side.GameObject)
        {
            ForEachOn(body.GameObject, argument, phase, call);
        }
    }

    private static void ForEachOn<THandler, TArg>(GameObject target, TArg argument, PairPhase phase, Action<THandler, TArg, PairPhase> call)
        where THandler : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is THandler handler && component.IsAlive)
            {
                try
                {
                    call(handler, argument, phase);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{component.GetType().Name} contact on '{target.Name}'");
                }
            }
        }
    }

    private void Remove(int index)
    {
        var pair = live[index];
        live[index] = live[^1];
        live.RemoveAt(live.Count - 1);
        pairs.Remove(ColliderPair.Key(pair.A, pair.B));
        pair.Close();
        closed.Add(pair);
    }
}
