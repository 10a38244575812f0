namespace Quorvex.Engine.Injection;

/// <summary>The scope component made by <see cref="LifetimeScopeComponent.CreateChild"/>, configured by a delegate.</summary>
internal sealed class ChildScopeComponent : LifetimeScopeComponent
{
    public Action<IScopeBuilder>? Configuration { get; set; }

    protected override void Configure(IScopeBuilder builder) => Configuration?.Invoke(builder);
}
