/*
 * Shares one WindowFixture among the collection's test classes, which xUnit runs sequentially.
 */
namespace Quorvex.Engine.Tests.Desktop;

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
