namespace Quorvex.Engine.Injection;

/// <summary>
/// Marks a field, property or method for injection, or the constructor to use. On injection every marked
/// field is filled, then every property, then the methods are called, base class first, in declaration order.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor)]
public sealed class InjectAttribute : Attribute
{
}
