/*
 * Takes components through Awake, OnEnable, Start and OnDisable, and holds the three lists the
 * frame loop walks. OnAdded and OnActivated lead to Awaken and then Enable, which lists the
 * component and queues its Start; the host calls RunPendingStarts at several points of a frame to
 * empty that queue. Between BeginBuild and EndBuild, Awake is queued instead. Callbacks go through
 * Invoke, which logs an exception so that the remaining components still run.
 */
using Quorvex.Engine.Logging;

namespace Quorvex.Engine;

/// <summary>Runs component callbacks at the right moments and keeps the per-frame lists.</summary>
internal sealed class Lifecycle
{
    private readonly List<Component> pendingAwake = [];
    private List<Component> pendingStart = [];
    private List<Component> startSwap = [];
    private int buildDepth;
    private int sequence;

    public ComponentList Updates { get; } = new(0);

    public ComponentList LateUpdates { get; } = new(1);

    public ComponentList FixedUpdates { get; } = new(2);

    public bool IsBuilding => buildDepth > 0;

    /// <summary>Defers Awake and OnEnable of new components until the outermost build ends, then runs them by execution order.</summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        if (--buildDepth > 0)
        {
            return;
        }
        while (pendingAwake.Count > 0)
        {
            // Copied and cleared first, because an Awake below may run a nested build that fills
            // and drains this same list.
            var batch = pendingAwake.ToArray();
            pendingAwake.Clear();
            Array.Sort(batch, static (a, b) =>
            {
                var byOrder = a.TypeInfo.Order.CompareTo(b.TypeInfo.Order);
                // Array.Sort is not stable, so Sequence settles ties by age: (order 0, sequence
                // 5), (-10, 9), (0, 2) run as 9, 2, 5.
                return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
            });
            foreach (var c in batch)
            {
                // Cleared for the whole batch before any Awake runs, so a component skipped below
                // can be queued again when it is next activated.
                c.AwakePending = false;
            }
            foreach (var c in batch)
            {
                // An earlier Awake in the batch may have destroyed, deactivated or already awoken
                // this one.
                if (c.IsAlive && !c.Awoken && c.GameObject.ActiveInHierarchy)
                {
                    Awaken(c);
                }
            }
        }
    }

    public void OnAdded(Component c)
    {
        c.Sequence = ++sequence;
        if (c.GameObject.ActiveInHierarchy)
        {
            OnActivated(c);
        }
    }

    /// <summary>The component's object became active in the hierarchy.</summary>
    public void OnActivated(Component c)
    {
        if (!c.Awoken)
        {
            if (IsBuilding)
            {
                if (!c.AwakePending)
                {
                    c.AwakePending = true;
                    pendingAwake.Add(c);
                }
                return;
            }
            Awaken(c);
            return;
        }
        if (c.Enabled)
        {
            Enable(c);
        }
    }

    public void Enable(Component c)
    {
        if (c.IsEnabledState || !c.IsAlive)
        {
            return;
        }
        // Set before OnEnable runs, so a nested Enable returns early and cannot list the component
        // twice.
        c.IsEnabledState = true;
        if (c.TypeInfo.HasUpdate)
        {
            Updates.Add(c);
        }
        if (c.TypeInfo.HasLateUpdate)
        {
            LateUpdates.Add(c);
        }
        if (c.TypeInfo.HasFixedUpdate)
        {
            FixedUpdates.Add(c);
        }
        if (!c.Started)
        {
            pendingStart.Add(c);
        }
        Invoke(c, static x => x.OnEnable(), "OnEnable");
    }

    public void Disable(Component c)
    {
        if (!c.IsEnabledState)
        {
            return;
        }
        c.IsEnabledState = false;
        Unlist(c);
        Invoke(c, static x => x.OnDisable(), "OnDisable");
    }

    /// <summary>Drops a destroyed component from every list.</summary>
    public void Forget(Component c)
    {
        // Unlike Disable, this does not call OnDisable.
        c.IsEnabledState = false;
        Unlist(c);
    }

    public void RunPendingStarts()
    {
        // The swap sends components enabled by a Start into the other list, so the foreach is not
        // disturbed and the next pass starts them before this method returns.
        while (pendingStart.Count > 0)
        {
            (pendingStart, startSwap) = (startSwap, pendingStart);
            foreach (var c in startSwap)
            {
                // A component switched off and on before its Start is queued twice, and Started
                // stops the second run; one that is off now is dropped and queued again by Enable.
                if (!c.Started && c.ActiveAndEnabled && c.IsEnabledState)
                {
                    // Set before the call, so a Start that throws is not retried.
                    c.Started = true;
                    Invoke(c, static x => x.Start(), "Start");
                }
            }
            startSwap.Clear();
        }
    }

    public void Invoke(Component c, Action<Component> callback, string name)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.GetType().Name}.{name} on '{c.GameObject?.Name}'");
        }
    }

    private void Awaken(Component c)
    {
        c.Awoken = true;
        Invoke(c, static x => x.Awake(), "Awake");
        // Awake may have destroyed, disabled or deactivated its own object, so all three are
        // checked again.
        if (c.IsAlive && c.Enabled && c.GameObject.ActiveInHierarchy)
        {
            Enable(c);
        }
    }

    private void Unlist(Component c)
    {
        if (c.TypeInfo.HasUpdate)
        {
            Updates.Remove(c);
        }
        if (c.TypeInfo.HasLateUpdate)
        {
            LateUpdates.Remove(c);
        }
        if (c.TypeInfo.HasFixedUpdate)
        {
            FixedUpdates.Remove(c);
        }
    }
}
