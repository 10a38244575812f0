namespace Quorvex.Engine;

/// <summary>
/// Components that take one callback, kept in execution order. Removal leaves a hole and additions during a
/// pass wait for its end, so a pass is never disturbed by what its callbacks do. Each component remembers its
/// position, so removal costs the same however long the list is.
/// </summary>
internal sealed class ComponentList(int kind)
{
    /// <summary>How many lists a component can be in: update, late update, fixed update.</summary>
    public const int Kinds = 3;

    private readonly List<Component?> items = [];
    private readonly List<Component> pendingAdds = [];
    private int holes;
    private int iterating;

    public int Count => items.Count - holes + pendingAdds.Count;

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
        var slot = c.ListSlots[kind];
        if (slot == 0)
        {
            pendingAdds.Remove(c);
            return;
        }
        items[slot - 1] = null;
        c.ListSlots[kind] = 0;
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
            var kept = 0;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i] is { } c)
                {
                    items[kept] = c;
                    c.ListSlots[kind] = ++kept;
                }
            }
            items.RemoveRange(kept, items.Count - kept);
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
        for (var i = at; i < items.Count; i++)
        {
            if (items[i] is { } moved)
            {
                moved.ListSlots[kind] = i + 1;
            }
        }
    }
}
