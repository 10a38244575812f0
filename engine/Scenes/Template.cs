using System.Numerics;

namespace Quorvex.Engine;

/// <summary>
/// A reusable object tree made by code: each instance is built fresh under its parent, then woken in
/// execution order.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null) => Instantiate(parent, null, null);

    public GameObject Instantiate(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var host = GameHost.Current;
        return host.Scenes.Build(() =>
        {
            var root = new GameObject(Name, parent);
            if (position is { } p)
            {
                root.Transform.Position = p;
            }
            if (rotation is { } r)
            {
                root.Transform.Rotation = r;
            }
            build(root);
            return root;
        });
    }

    /// <summary>Instantiates and returns the first component of type T on the new root.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"Template '{Name}' has no {typeof(T).Name} on its root.");

    public override string ToString() => Name;
}
