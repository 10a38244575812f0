using Quorvex.Engine;

namespace Quorvex;

/// <summary>Reusable copies of one template whose root carries a T.</summary>
public interface IObjectPool<T> where T : Component
{
    void Initialize(Template? template, Transform? poolRoot = null, string? poolName = null);

    T Get();

    void ReturnToPool(T obj);
}
