namespace Quorvex.Engine;

/// <summary>
/// Components that take one callback, kept in execution order. Removal leaves a hole and additions during a
/// pass wait for its end, so a pass is never disturbed by what its callbacks do.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Component?> items = [];
    private readonly List<Component> pendingAdds = [];
    private int holes;
    private int iterating;

    public int Count => items.Count - holes;

    public void Add(Component c)
    {
        if (iterating > 0)
        {
            pendingAdds.Add(c);
            return;
        }
        Insert(c);
    }

    public void Remove(Component c)
    {
        var pending = pendingAdds.IndexOf(c);
        if (pending >= 0)
        {
            pendingAdds.RemoveAt(pending);
            return;
        }
        var i = items.IndexOf(c);
        if (i < 0)
        {
            return;
        }
        items[i] = null;
        holes++;
    }

    public void ForEach(Action<Component> call)
    {
        iterating++;
        try
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var c = items[i];
                if (c is not null && c.Started)
                {
                    call(c);
                }
            }
        }
        finally
        {
            iterating--;
        }
        if (iterating == 0)
        {
            Settle();
        }
    }

    private void Settle()
    {
        if (holes > 0)
        {
            items.RemoveAll(static c => c is null);
            holes = 0;
        }
        if (pendingAdds.Count > 0)
        {
            foreach (var c in pendingAdds)
            {
                Insert(c);
            }
            pendingAdds.Clear();
        }
    }

    private void Insert(Component c)
    {
        var order = c.TypeInfo.Order;
        var at = items.Count;
        while (at > 0 && (items[at - 1] is not { } previous || previous.TypeInfo.Order > order))
        {
            at--;
        }
        items.Insert(at, c);
    }
}
