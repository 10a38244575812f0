/*
 * Ties together a transform, a list of components and a place in a scene, and passes each change
 * of state to the host's lifecycle. An object's effective active state is cached, and SetActive
 * pushes changes of it down the tree through Propagate. Destroy works in passes over the whole
 * subtree: switch off, call OnDestroy, unlink, then mark dead. Walks that run component callbacks
 * use copied lists or an index, because a callback may change the lists. Lookups skip dead
 * components.
 */
using System.Numerics;

namespace Quorvex.Engine;

/// <summary>A named object in a scene: tag, layer, active flag, a transform and its components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private bool activeSelf = true;
    /// <summary>
    /// Cached result of activeSelf and the parents' state; Propagate must keep it right for the
    /// whole subtree.
    /// </summary>
    private bool activeInHierarchy = true;
    /// <summary>
    /// Made only when DestroyToken is first read, so most of the cost is avoided for objects nobody
    /// waits on.
    /// </summary>
    private CancellationTokenSource? destroySource;
    private bool destroying;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Host = GameHost.Current;
        Name = name;
        Transform = new Transform(this);
        if (parent is null)
        {
            // Only objects without a parent are listed as scene roots; a child takes its parent's
            // scene and is reached through the parent.
            Scene = Host.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
        else
        {
            Scene = parent.GameObject.Scene;
            Transform.AttachAtCreation(parent);
        }
        // activeSelf starts true, so the parent alone decides. The flag is set without Propagate
        // because a new object has no components or children to tell.
        activeInHierarchy = parent is null || parent.GameObject.ActiveInHierarchy;
    }

    public GameObject(string name, Transform? parent, Vector3 localPosition) : this(name, parent)
    {
        Transform.LocalPosition = localPosition;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Index into <see cref="Layers"/>, 0..31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>Scenery that never moves: its mesh renderers are drawn in batches once its scene has been built.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Marks this object and everything under it static, or not.</summary>
    public void SetStaticRecursively(bool value)
    {
        IsStatic = value;
        foreach (var child in Transform.Children)
        {
            child.GameObject.SetStaticRecursively(value);
        }
    }

    public Scene Scene { get; private set; }

    public bool IsAlive { get; private set; } = true;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && IsAlive;

    /// <summary>True from the start of <see cref="Destroy()"/>, while its subtree is still being switched off.</summary>
    internal bool IsDestroying => destroying;

    internal GameHost Host { get; }

    /// <summary>Fires when this object is destroyed.</summary>
    public CancellationToken DestroyToken
    {
        get
        {
            // After destruction the source may be disposed, so a token that is already cancelled
            // is handed out instead. During OnDisable and OnDestroy the object is still alive, and
            // a token taken there fires at the end of Destroy.
            if (!IsAlive)
            {
                return new CancellationToken(true);
            }
            destroySource ??= new CancellationTokenSource();
            return destroySource.Token;
        }
    }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || !IsAlive)
        {
            return;
        }
        // The old state must be read before activeSelf changes, as it is compared with the new
        // one.
        var was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActiveMaybeChanged(was);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component made by the caller, so that content builders can set fields before its Awake.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T();
        // Runs before the component is attached, so its GameObject and Transform are still null
        // here.
        configure(component);
        return (T)AddComponent(component);
    }

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    public Component AddComponent(Component component)
    {
        if (!IsAlive)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        }
        // GameObject stays set after DestroyComponent, so a destroyed component can't be attached
        // again either.
        if (component.GameObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.GameObject.Name}'.");
        }
        // The owner, transform, type info and list entry must all be in place before the lifecycle
        // hears of the component.
        component.GameObject = this;
        component.TypeInfo = ComponentTypeInfo.For(component.GetType());
        components.Add(component);
        Host.Lifecycle.OnAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && c.IsAlive)
            {
                return t;
            }
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && c.IsAlive)
            {
                return c;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        CollectOwn(list);
        return [.. list];
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        // The search starts at this object itself, then climbs to the root.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if ((includeInactive || t.GameObject.ActiveInHierarchy) && t.GameObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (includeInactive || t.GameObject.ActiveInHierarchy)
            {
                t.GameObject.CollectOwn(list);
            }
        }
        return [.. list];
    }

    /// <summary>Self first, then descendants depth first in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>
    /// Appends to the list without clearing it, so a caller can gather several roots into one list
    /// and must empty it before reuse.
    /// </summary>
    public void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        CollectOwn(into);
        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectInChildren(into, includeInactive);
        }
    }

    /// <summary>Destroys this object and its subtree now; calls on it afterwards do nothing.</summary>
    public void Destroy()
    {
        // IsAlive stays true until the last pass, so the destroying flag is what stops a callback
        // from starting the same destruction again.
        if (!IsAlive || destroying)
        {
            return;
        }
        destroying = true;
        // Every component in the subtree is switched off before the first OnDestroy runs, and the
        // links to parent and children still stand during both passes.
        DisableSubtree(this);
        DestroySubtreeComponents(this);
        if (Transform.Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Transform.DetachFromParent();
        }
        FinishSubtree(this);
    }

    /// <summary>Destroys this object after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(float seconds)
    {
        if (seconds <= 0f)
        {
            Destroy();
            return;
        }
        // If the object is gone before the wait ends, the late call returns at Destroy's first
        // check.
        Host.Waits.After(seconds, unscaled: false, Destroy);
    }

    public void DestroyComponent(Component component)
    {
        if (component.GameObject != this || !component.IsAlive)
        {
            return;
        }
        // Order matters: the component is switched off first, gets OnDestroy only if it was ever
        // awoken, and is still alive during that call. Only then is it marked dead and dropped
        // from the lifecycle and the list.
        Host.Lifecycle.Disable(component);
        if (component.Awoken)
        {
            Host.Lifecycle.Invoke(component, static c => c.OnDestroy(), "OnDestroy");
        }
        component.IsAlive = false;
        Host.Lifecycle.Forget(component);
        components.Remove(component);
    }

    public static GameObject? Find(string name) => GameHost.Current.Scenes.FindObject(name);

    public static T? FindFirstOfType<T>(bool includeInactive = false) where T : class => GameHost.Current.Scenes.FindFirst<T>(includeInactive);

    public static T[] FindAllOfType<T>(bool includeInactive = false) where T : class => GameHost.Current.Scenes.FindAll<T>(includeInactive);

    public override string ToString() => Name;

    internal void CollectOwn<T>(List<T> into) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && c.IsAlive)
            {
                into.Add(t);
            }
        }
    }

    internal void MoveToScene(Scene scene)
    {
        // Stops without looking at the children, so it relies on a subtree lying in one scene.
        if (Scene == scene)
        {
            return;
        }
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.MoveToScene(scene);
        }
    }

    internal void MoveRootToScene(Scene scene)
    {
        // Must come before MoveToScene, which changes Scene; afterwards the old scene's root list
        // would no longer be reached from here.
        Scene.RemoveRoot(this);
        MoveToScene(scene);
        scene.AddRoot(this);
    }

    /// <summary>
    /// Takes the state from before the change and acts only on a real difference. Switching off an
    /// object under an inactive parent goes from false to false, so no component is told.
    /// </summary>
    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var now = activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);
        if (now != wasActive)
        {
            Propagate(this, now);
        }
    }

    /// <summary>Tells the awoken components of this subtree that its parent chain changed.</summary>
    internal void OnParentChanged()
    {
        // Count is read anew each turn, so a callback may add a component without breaking the
        // loop, as it would a foreach.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsAlive && c.Awoken)
            {
                Host.Lifecycle.Invoke(c, static x => x.OnTransformParentChanged(), "OnTransformParentChanged");
            }
        }
        foreach (var child in Transform.Children.ToArray())
        {
            child.GameObject.OnParentChanged();
        }
    }

    private static void Propagate(GameObject root, bool active)
    {
        // Set before the components are told, so their callbacks already see the new state.
        root.activeInHierarchy = active;
        var lifecycle = root.Host.Lifecycle;
        foreach (var c in root.components.ToArray())
        {
            if (!c.IsAlive)
            {
                continue;
            }
            if (active)
            {
                lifecycle.OnActivated(c);
            }
            else
            {
                lifecycle.Disable(c);
            }
        }
        foreach (var child in root.Transform.Children.ToArray())
        {
            var go = child.GameObject;
            var childNow = active && go.activeSelf;
            // A child whose own flag is off stays inactive when its parent is switched on: false
            // equals false, so its whole branch is left alone.
            if (childNow != go.activeInHierarchy)
            {
                Propagate(go, childNow);
            }
        }
    }

    private static void DisableSubtree(GameObject go)
    {
        // Marks descendants too, so a callback that calls Destroy on one already reached does
        // nothing.
        go.destroying = true;
        foreach (var c in go.components.ToArray())
        {
            go.Host.Lifecycle.Disable(c);
        }
        foreach (var child in go.Transform.Children.ToArray())
        {
            DisableSubtree(child.GameObject);
        }
    }

    private static void DestroySubtreeComponents(GameObject go)
    {
        foreach (var c in go.components.ToArray())
        {
            // A component that was never awoken gets no OnDestroy.
            if (c.Awoken && c.IsAlive)
            {
                go.Host.Lifecycle.Invoke(c, static x => x.OnDestroy(), "OnDestroy");
            }
        }
        foreach (var child in go.Transform.Children.ToArray())
        {
            DestroySubtreeComponents(child.GameObject);
        }
    }

    /// <summary>
    /// Marks objects and components dead from the top down, but cancels tokens from the bottom up,
    /// since the children are finished before this object's source. Code run by a token therefore
    /// finds its object already dead.
    /// </summary>
    private static void FinishSubtree(GameObject go)
    {
        go.IsAlive = false;
        foreach (var c in go.components)
        {
            c.IsAlive = false;
            go.Host.Lifecycle.Forget(c);
        }
        foreach (var child in go.Transform.Children)
        {
            FinishSubtree(child.GameObject);
        }
        if (go.destroySource is { } source)
        {
            source.Cancel();
            source.Dispose();
        }
    }
}
