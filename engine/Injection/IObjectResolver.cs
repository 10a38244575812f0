namespace Quorvex.Engine.Injection;

/// <summary>Resolves from a scope (falling back to its parents) and injects into objects made elsewhere.</summary>
public interface IObjectResolver
{
    object Resolve(Type type);

    object ResolveKeyed(Type type, object key);

    bool TryResolve(Type type, out object? instance);

    bool TryResolveKeyed(Type type, object key, out object? instance);

    /// <summary>Fills the object's <see cref="InjectAttribute"/> members and calls its inject methods.</summary>
    void Inject(object instance);

    /// <summary>Injects every component of the object and its descendants, inactive ones included, in hierarchy order.</summary>
    void InjectGameObject(GameObject root);

    /// <summary>Instantiates a template and injects the new tree before its components wake.</summary>
    GameObject Instantiate(Template template, Transform? parent = null);
}
