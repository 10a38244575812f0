/*
 * Keeps idle copies in a queue and hands out the oldest, making a new one when the queue is empty.
 * Initialize must come first: it makes the first copy and the "Pool" and "Using" holders. Get
 * moves a copy under "Using" and enables it; ReturnToPool disables it, moves it back under "Pool"
 * and queues it. Copies in use are not tracked, so their holder has to return them.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>A first-in, first-out pool that grows by one copy whenever it runs dry and never shrinks.</summary>
public class ObjectPoolQ<T> : IObjectPool<T> where T : Component
{
    private readonly Queue<T> _objects = new();
    private Template? _template;
    private Transform? _poolRoot;
    private Transform? _poolContainer;
    private Transform? _usingContainer;

    public Transform? PoolRoot => _poolRoot;

    public int IdleCount => _objects.Count;

    public void Initialize(Template? template, Transform? poolRoot = null, string? poolName = null)
    {
        _template = template;
        // The first copy is made before its holders, so they know whether they hold interface elements.
        var first = template?.Instantiate<T>();
        first?.GameObject.SetActive(false);
        // A RectTransform on the copy marks an interface pool; the holders then get one too.
        var isInterface = first?.GetComponent<RectTransform>() is not null;
        // Without a root the pool makes its own, named for example "TextLabel_ObjectPool" when no
        // name is given either.
        _poolRoot = poolRoot ?? NewObject(poolName ?? typeof(T).Name + "_ObjectPool", isInterface).Transform;
        _poolContainer = MakeChild("Pool", _poolRoot, isInterface);
        _usingContainer = MakeChild("Using", _poolRoot, isInterface);
        // The holders exist by now but the queue stays empty, so a later Get throws in CreateCopy.
        if (first is null)
        {
            Log.Error($"[ObjectPool] The template of the {typeof(T).Name} pool is empty.");
            return;
        }
        first.Transform.SetParent(_poolContainer, keepWorldPose: false);
        _objects.Enqueue(first);
    }

    public T Get()
    {
        var copy = Take();
        copy.GameObject.SetActive(true);
        return copy;
    }

    public T Get(Vector3 position, Quaternion rotation)
    {
        var copy = Take();
        copy.Transform.SetPositionAndRotation(position, rotation);
        copy.GameObject.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Counts idle copies only: with 3 idle and a count of 5 it makes 2, however many are in use. A
    /// count at or below the idle number does nothing.
    /// </summary>
    public void Prewarm(int count)
    {
        while (_objects.Count < count)
        {
            CreateCopy();
        }
    }

    private T Take()
    {
        if (_objects.Count == 0)
        {
            CreateCopy();
        }
        var copy = _objects.Dequeue();
        copy.Transform.SetParent(_usingContainer, keepWorldPose: true);
        return copy;
    }

    /// <summary>
    /// Return a copy once per Get; a second return would queue it twice and hand it to two callers.
    /// </summary>
    public void ReturnToPool(T obj)
    {
        obj.GameObject.SetActive(false);
        obj.Transform.SetParent(_poolContainer, keepWorldPose: true);
        _objects.Enqueue(obj);
    }

    private static GameObject NewObject(string name, bool isInterface)
    {
        var go = new GameObject(name);
        if (isInterface)
        {
            go.AddComponent<RectTransform>();
        }
        return go;
    }

    private static Transform MakeChild(string name, Transform parent, bool isInterface)
    {
        var child = NewObject(name, isInterface).Transform;
        child.SetParent(parent, keepWorldPose: true);
        // Set after parenting, so the holder adds no scale of its own to the parent's.
        child.LocalScale = Vector3.One;
        child.Position = Vector3.Zero;
        return child;
    }

    /// <summary>
    /// Adds one disabled copy to the end of the queue. It throws when Initialize has not run or was
    /// given a null template.
    /// </summary>
    private void CreateCopy()
    {
        var template = _template ?? throw new InvalidOperationException($"The {typeof(T).Name} pool has no template to copy.");
        var copy = template.Instantiate<T>(_poolContainer
            ?? throw new InvalidOperationException("Initialize the pool before taking copies from it."));
        copy.GameObject.SetActive(false);
        _objects.Enqueue(copy);
    }
}
