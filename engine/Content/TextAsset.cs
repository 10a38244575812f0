namespace Quorvex.Engine;

/// <summary>A text file loaded as an asset.</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;

    public string Text { get; } = text;

    public override string ToString() => Name;
}
