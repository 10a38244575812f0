namespace Quorvex.Engine;

/// <summary>
/// Orders a component's creation and per-frame callbacks against others in the same build: lower runs first.
/// Registries use it so that they fill before their readers start.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
