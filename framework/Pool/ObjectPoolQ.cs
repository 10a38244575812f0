using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;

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
        _poolRoot = poolRoot ?? new GameObject(poolName ?? typeof(T).Name + "_ObjectPool").Transform;
        _poolContainer = MakeChild("Pool", _poolRoot);
        _usingContainer = MakeChild("Using", _poolRoot);
        if (template is null)
        {
            Log.Error($"[ObjectPool] The template of the {typeof(T).Name} pool is empty.");
            return;
        }
        CreateCopy();
    }

    public T Get()
    {
        if (_objects.Count == 0)
        {
            CreateCopy();
        }
        var copy = _objects.Dequeue();
        copy.Transform.SetParent(_usingContainer, keepWorldPose: true);
        copy.GameObject.SetActive(true);
        return copy;
    }

    public void ReturnToPool(T obj)
    {
        obj.GameObject.SetActive(false);
        obj.Transform.SetParent(_poolContainer, keepWorldPose: true);
        _objects.Enqueue(obj);
    }

    private static Transform MakeChild(string name, Transform parent)
    {
        var child = new GameObject(name).Transform;
        child.SetParent(parent, keepWorldPose: true);
        child.LocalScale = Vector3.One;
        child.Position = Vector3.Zero;
        return child;
    }

    private void CreateCopy()
    {
        var template = _template ?? throw new InvalidOperationException($"The {typeof(T).Name} pool has no template to copy.");
        var copy = template.Instantiate<T>(_poolContainer
            ?? throw new InvalidOperationException("Initialize the pool before taking copies from it."));
        copy.GameObject.SetActive(false);
        _objects.Enqueue(copy);
    }
}
