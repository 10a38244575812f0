/*
 * Adds the chase's services on top of the race scene's registrations. The scene interface, car
 * scope provider and round controller exist once per scope, while the user interface, the user and
 * agent controllers and the control service are transient, so each resolve builds a separate
 * instance.
 */
using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>The chase scene's scope: the race scene's, then the flow, ads, players, interfaces, car scopes, rounds, areas and hints.</summary>
public class ChaseSceneScope : RaceSceneScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        builder.RegisterEntryPoint<ChaseSceneFlowManager>().AsSelf();
        builder.RegisterEntryPoint<ChaseADSceneService>().AsSelf();
        builder.Register<ChaseUserUIService>(Lifetime.Transient).AsSelf();
        // Bound under the race base type alone, so code asking for a RaceUserController receives
        // the chase one.
        builder.Register<ChaseUserController>(Lifetime.Transient).As<RaceUserController>();
        builder.Register<ChaseAgentController>(Lifetime.Transient).As<RaceAgentController>();
        builder.Register<ChasePlayerControlService>(Lifetime.Transient).AsSelf();
        builder.RegisterWithDispose<ChaseSceneUIService>(Lifetime.Singleton);
        builder.Register<ChaseCarScopeProvider>(Lifetime.Singleton).As<BaseCarScopeProvider>().AsSelf();
        builder.RegisterWithDispose<ChaseRoundFlowController>(Lifetime.Singleton);
        builder.RegisterEntryPoint<ChaseAreaController>().AsSelf();
        builder.RegisterEntryPoint<ChaseTutorialService>().AsSelf();
    }
}
