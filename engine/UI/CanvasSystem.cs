/*
 * Keeps the registered canvases of the current host and rebuilds two things on each Update: the
 * list of sorted canvases and, for each of them, its graphics in drawing order. Canvases come and
 * go through Register and Unregister as they are enabled and disabled. Update first fits and
 * arranges the roots, then collects graphics, so the lists rest on finished layout. Raycast walks
 * the same lists backwards and therefore answers for the last Update, not for changes made since.
 */
using System.Numerics;

namespace Quorvex.Engine.UI;

/// <summary>
/// The canvases of a host: lays them out, lists their graphics in drawing order and finds what the pointer hits.
/// The pointer pass and the drawer each run <see cref="Update"/> before using the lists.
/// </summary>
public sealed class CanvasSystem
{
    private readonly List<Canvas> registered = [];
    private readonly List<Canvas> sorted = [];
    /// <summary>
    /// Lists stay here between updates and are cleared and refilled rather than allocated again.
    /// </summary>
    private readonly Dictionary<Canvas, List<CanvasDrawItem>> items = new(ReferenceEqualityComparer.Instance);

    public static CanvasSystem Current => GameHost.Current.GetOrAddService(static () => new CanvasSystem());

    /// <summary>Canvases with their own sorting slot, lowest order first, as of the last update.</summary>
    public IReadOnlyList<Canvas> SortedCanvases => sorted;

    /// <summary>Graphics of a sorted canvas in drawing order (later ones on top), as of the last update.</summary>
    public IReadOnlyList<CanvasDrawItem> ItemsOf(Canvas canvas) => items.TryGetValue(canvas, out var list) ? list : [];

    public void Update()
    {
        var screen = Screen.Current;
        sorted.Clear();
        for (var i = 0; i < registered.Count; i++)
        {
            var canvas = registered[i];
            // The mode is read from the root, so canvases nested in a world-space one are left out
            // too.
            if (!canvas.ActiveAndEnabled || canvas.RootCanvas.RenderMode == CanvasRenderMode.WorldSpace)
            {
                continue;
            }
            if (canvas.IsRootCanvas)
            {
                canvas.FitScreen(screen);
                Arrange(canvas.Transform);
            }
            if (canvas.IsSorted)
            {
                InsertSorted(canvas);
            }
        }
        // A second pass, because a nested canvas may be registered before its root and must not be
        // collected until that root is arranged.
        for (var i = 0; i < sorted.Count; i++)
        {
            var canvas = sorted[i];
            if (!items.TryGetValue(canvas, out var list))
            {
                list = [];
                items[canvas] = list;
            }
            list.Clear();
            // Collect starts at the canvas itself and sees nothing above it, so a nested canvas
            // has to be given the state of its ancestors.
            var (alpha, blocks, clip) = canvas.IsRootCanvas ? (1f, true, null) : InheritedState(canvas.Transform);
            Collect(canvas.Transform, canvas, list, alpha, blocks, clip);
        }
    }

    /// <summary>The topmost graphic under a UI screen point (origin bottom left, y up), from the last update.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        // Both loops run from the end because later entries are drawn on top; the first hit is the
        // topmost.
        for (var c = sorted.Count - 1; c >= 0; c--)
        {
            if (sorted[c].ScreenClip is { } area && !area.Contains(screenPoint))
            {
                continue;
            }
            var list = items[sorted[c]];
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var item = list[i];
                // Alpha and Visible are not tested, so a fully transparent graphic or a mask's
                // hidden one can still be hit.
                if (item.BlocksRaycasts && item.Graphic.RaycastTarget && item.Graphic.RectTransform.HitTest(screenPoint) && InsideClips(item.Clip, screenPoint))
                {
                    return item.Graphic;
                }
            }
        }
        return null;
    }

    internal void Register(Canvas canvas)
    {
        if (!registered.Contains(canvas))
        {
            registered.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas)
    {
        registered.Remove(canvas);
        items.Remove(canvas);
    }

    private static bool InsideClips(Mask? clip, Vector2 screenPoint)
    {
        // A point must lie inside every mask of the chain, which Collect links through ParentMask.
        for (var m = clip; m is not null; m = m.ParentMask)
        {
            if (!m.RectTransform.HitTest(screenPoint))
            {
                return false;
            }
        }
        return true;
    }

    private void InsertSorted(Canvas canvas)
    {
        var at = sorted.Count;
        // The strict comparison keeps equal orders in registration order: a new 0 put into [0, 5]
        // passes the 5, stops at the 0 and lands between them.
        while (at > 0 && sorted[at - 1].SortingOrder > canvas.SortingOrder)
        {
            at--;
        }
        sorted.Insert(at, canvas);
    }

    /// <summary>Positions every rect transform root first, letting layout groups place their children before those are synced.</summary>
    private static void Arrange(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }
        go.GetComponent<RectTransform>()?.Sync();
        if (go.GetComponent<LayoutGroup>() is { Enabled: true } layout)
        {
            layout.Arrange();
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            Arrange(t.GetChild(i));
        }
    }

    private static void Collect(Transform t, Canvas owner, List<CanvasDrawItem> list, float alpha, bool blocks, Mask? clip)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }
        // This canvas has its own slot and its own list; going on would list its graphics twice. A
        // disabled canvas, or one that does not override sorting, is collected as part of the
        // owner.
        if (go.GetComponent<Canvas>() is { } nested && nested != owner && nested.Enabled && nested.OverrideSorting)
        {
            return;
        }
        if (go.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            // With 0.5 inherited and 0.5 here the result is 0.25, or 0.5 if the group ignores its
            // parents.
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }
        var mask = go.GetComponent<Mask>() is { Enabled: true } m ? m : null;
        if (go.GetComponent<Graphic>() is { Enabled: true } graphic)
        {
            // Added before the clip changes, so a mask's own graphic is clipped by the masks above
            // but not by itself.
            list.Add(new CanvasDrawItem(graphic, alpha, blocks, mask is null || mask.ShowMaskGraphic, clip));
        }
        if (mask is not null)
        {
            // Linked anew on each collection, so the chain follows changes in the hierarchy.
            mask.ParentMask = clip;
            clip = mask;
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i), owner, list, alpha, blocks, clip);
        }
    }

    /// <summary>Group alpha, blocking and clipping that a nested canvas takes from above it.</summary>
    private static (float Alpha, bool Blocks, Mask? Clip) InheritedState(Transform t)
    {
        var alpha = 1f;
        var blocks = true;
        Mask? clip = null;
        var groupsDone = false;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            var go = p.GameObject;
            // After a group that ignores its parents, higher groups no longer count, but the walk
            // goes on to look for a mask.
            if (!groupsDone && go.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
                groupsDone = group.IgnoreParentGroups;
            }
            // Only the nearest mask is taken; those above it are reached through its ParentMask.
            if (clip is null && go.GetComponent<Mask>() is { Enabled: true } mask)
            {
                clip = mask;
            }
        }
        return (alpha, blocks, clip);
    }
}
