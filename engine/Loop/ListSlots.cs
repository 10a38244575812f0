using System.Runtime.CompilerServices;

namespace Quorvex.Engine;

/// <summary>A component's position plus one in each per-frame <see cref="ComponentList"/>; 0 when it is not listed there.</summary>
[InlineArray(ComponentList.Kinds)]
internal struct ListSlots
{
    private int first;
}
