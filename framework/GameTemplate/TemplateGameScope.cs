/*
 * Adds TemplateGameFlowManager to the registrations of BaseGameScope, so the template's flow runs
 * in this scope.
 */
using Quorvex.Engine.Injection;

namespace Quorvex.CUSTOM.GameTemplate;

public class TemplateGameScope : BaseGameScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        // The base registrations go in first, and the flow manager is added to them.
        base.Configure(builder);
        RegisterFlowManager<TemplateGameFlowManager>(builder);
    }
}
