/*
 * Counts the parent-change callbacks its object receives, for tests to read.
 */
namespace Quorvex.Engine.Tests.Scenes;

public sealed class ParentWatcher : Component
{
    public int Changes { get; private set; }

    protected internal override void OnTransformParentChanged() => Changes++;
}
