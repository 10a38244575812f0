namespace Quorvex.Engine.Storage;

/// <summary>A field or property that the save file neither writes nor reads: it keeps its value on load.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotSavedAttribute : Attribute
{
}
