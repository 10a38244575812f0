namespace Quorvex;

/// <summary>One designer-set entry of an asset container.</summary>
public sealed class AssetReference
{
    public string key = "";

    public object? value;

    public AssetReference()
    {
    }

    public AssetReference(string key, object? value)
    {
        this.key = key;
        this.value = value;
    }
}
