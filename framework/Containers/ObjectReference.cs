namespace Quorvex;

/// <summary>One designer-set entry of an object container: a scene object or a component.</summary>
public sealed class ObjectReference
{
    public string key = "";

    public object? value;

    public ObjectReference()
    {
    }

    public ObjectReference(string key, object? value)
    {
        this.key = key;
        this.value = value;
    }
}
