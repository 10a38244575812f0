namespace Quorvex.Framework.Tests.Data;

/// <summary>A saved record of the shape the games keep: numbers, a list and the shown tutorials.</summary>
public sealed class Progress : BaseCrossSceneData
{
    public int coins;

    public List<string> cars = [];
}
