using System.Numerics;
using Quorvex.Engine;

namespace Quorvex;

/// <summary>Reusable copies of one template whose root carries a T.</summary>
public interface IObjectPool<T> where T : Component
{
    void Initialize(Template? template, Transform? poolRoot = null, string? poolName = null);

    T Get();

    /// <summary>A copy put at the pose before it is enabled, so that what wakes on it sees where it stands.</summary>
    T Get(Vector3 position, Quaternion rotation);

    /// <summary>Makes idle copies until the pool holds <paramref name="count"/>.</summary>
    void Prewarm(int count);

    void ReturnToPool(T obj);
}
