namespace Quorvex;

/// <summary>The key of one reactive value of an interface service; keys compare by identity, never by name.</summary>
public abstract class PropKey
{
    private protected PropKey(string name, Type dataType)
    {
        Name = name;
        DataType = dataType;
    }

    public string Name { get; }

    public Type DataType { get; }

    public override string ToString() => Name + " (" + DataType.Name + ")";
}
