/*
 * Gives the test classes in this collection one shared DisplayWindow and keeps them from running
 * in parallel.
 */
namespace Quorvex.Engine.Tests.UI;

[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<DisplayWindow>
{
    public const string Name = "Display";
}
