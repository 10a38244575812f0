namespace Quorvex.Engine;

/// <summary>A font as a package delivers it: the family name the system knows it by.</summary>
public sealed class FontAsset(string name, string family)
{
    public const string Extension = ".font";

    public string Name { get; } = name;

    public string Family { get; } = family;

    public override string ToString() => Name;
}
